/*
 * Tests the text image of a player's database that travels to the cloud and back. The cases pin
 * down when the local copy beats the cloud copy, which tables and columns the text holds, and how
 * a restore copes with an image that is damaged, older or blank, or with being cut off halfway.
 * Several tests start from ReturningTo, which puts a rewritten image in the newest back-end row
 * and blanks the device's date, so that pressing start has to deal with that row. Comparing
 * ImageOf before and after then shows whether the local account was touched.
 */
using System.Text;
using System.Text.Json.Nodes;
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class CloudImageTests : OnlineTest
{
    private const string Noon = "2025-03-12 12:00:00";

    /// <summary>
    /// The cloud stamp is "Aster" at level 5 in each case. Names compare by case, so "aster" loses
    /// in spite of its later date. With two dates the later one wins and a tie goes to the local
    /// copy, even at level 1 against 5. A local date of "0" or "" loses whatever the level. Levels
    /// decide when the cloud alone has no date: 5 against 5 prevails, 4 does not. The last case
    /// shows that dates are parsed, not compared as text.
    /// </summary>
    [Theory]
    [InlineData("Aster", Noon, 1, Noon, true)]
    [InlineData("Aster", "2025-03-12 11:59:59", 9, Noon, false)]
    [InlineData("aster", "2025-04-01 00:00:00", 9, Noon, false)]
    [InlineData("Aster", "0", 9, "0", false)]
    [InlineData("Aster", "", 9, Noon, false)]
    [InlineData("Aster", Noon, 5, "0", true)]
    [InlineData("Aster", Noon, 4, "0", false)]
    [InlineData("Aster", "03/12/2025 12:00:01", 1, Noon, true)]
    public void TheLocalCopyWinsByNameThenDateThenLevel(string name, string localDate, int localLevel, string cloudDate, bool prevails) =>
        Assert.Equal(prevails, new AccountStamp(name, localDate, localLevel).Prevails(new AccountStamp("Aster", cloudDate, Level: 5)));

    [Fact]
    public void TheStoredFormatKeepsItsNamesOrderAndExactNumbers()
    {
        // This is 9007199254740993, the first whole number a double cannot hold. A writer or
        // reader that went through doubles would turn it into 9007199254740992 and fail the checks
        // below.
        const long BeyondDoubles = (1L << 53) + 1;
        var player = Player.Launch(Setup() with { Prepare = saved => GrownAccount.Write(saved, "별빛") });
        player.Saved.SetPlayerInt(PLAYER_COIN, BeyondDoubles);
        var text = ImageOf(player);

        // Describes each table by the column names of its first row, in stored order. A table
        // without rows would yield its name alone, which is why the account is filled by
        // GrownAccount first.
        var shape = JsonNode.Parse(text)?.AsObject()
            .Select(table => $"{table.Key}: {string.Join(' ', table.Value?[0]?.AsObject().Select(column => column.Key) ?? [])}");
        Assert.Equal(
            [
                "deckData: DeckNo HeroDeckList HeroPlacePos HeroAuto DeckName",
                "heroesData: HeroNo HeroLevel HeroLevelPoint Promotion ExLevel ExPoint Own OptionNo OptionValue OptionLocked OptionSel",
                "itemData: No ItemNo Count",
                "playerData: No IntValue StrValue",
                "questData: QuestNo Level Count Date Complete",
                "skillData: No SkillNo HeroNo SkillLevel",
                "stageData: TypeNo LastStageNo MaxStageNo DeckNo BestScore ClearTime",
                "statsData: StatsType Level",
                "summonData: SummonNo Level Count GetGift",
                "treasureData: No TreasureNo Level HeroNo FailCount",
                "treasureGain: TreasureNo Gain TopLevel",
                "weaponData: No WeaponNo Level HeroNo FailCount",
                "weaponGain: WeaponNo Gain TopLevel",
                "presetData: PresetNo PresetValue PresetName PresetEtc",
            ],
            shape);
        Assert.Contains($$"""{"No":1,"IntValue":{{BeyondDoubles}},"StrValue":"0"}""", text);
        // Reading the text and writing it again must give the same characters, so a column lost or
        // reordered on either way shows up here.
        Assert.Equal(text, MainObjectData.JsonToObject(text)?.ObjectToJson());
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("table missing")]
    [InlineData("table null")]
    [InlineData("key missing")]
    [InlineData("row twice")]
    public void ADamagedImageChangesNothing(string damage)
    {
        var player = ReturningTo(image =>
        {
            // The array edits go by position: the rows of playerData are expected in key order
            // from zero, so index PLAYER_GEM1 is the row of that key. The clone is needed because
            // a JsonNode that already has a parent cannot be added a second time.
            if (damage == "table missing")
                image.Remove("weaponGain");
            else if (damage == "table null")
                image["skillData"] = null;
            else if (damage == "key missing")
                image["playerData"]?.AsArray().RemoveAt(PLAYER_GEM1);
            else if (damage == "row twice")
                image["presetData"]?.AsArray().Add(image["presetData"]?[0]?.DeepClone());
            return damage == "cut short" ? image.ToJsonString()[..500] : image.ToJsonString();
        });
        var before = ImageOf(player);
        // Wiping an account also deletes this preference, so its survival shows that the restore
        // stopped before the wipe.
        Preferences.SetInt(SYS_DECK_NO, 3);

        player.PressStart();
        // A doubled row gets as far as the conflict panel and is noticed when the player chooses
        // to load. The other kinds of damage are reported without that question.
        if (damage == "row twice")
            player.Tap(player.Find<CloudConflictPanel>().Load);

        player.AssertSees("CloudDamagedElsewhere");
        // PlayOn stays inactive because ReturningTo left the device without a date, so the device
        // cannot claim to hold the account.
        Assert.Equal((LOGIN_ERROR_NETWORK, false), (player.Find<ErrorMenu>().Number, player.Find<ErrorMenu>().PlayOn.Active));
        Assert.Equal((before, true), (ImageOf(player), Preferences.HasKey(SYS_DECK_NO)));
    }

    [Fact]
    public void TheDeviceThatHoldsTheAccountPlaysOnPastADamagedImageAndReplacesIt()
    {
        var player = ReturningTo(image => image.ToJsonString()[..500]);
        // Replaces the "0" left by ReturningTo. With a real date the device counts as holder of
        // the account, and the error menu offers PlayOn.
        player.Saved.SetPlayerText(PLAYER_OFFLINE_TIME, Noon);

        player.PressStart();
        player.Tap(player.Find<ErrorMenu>().PlayOn);
        player.WaitForMainScene();
        Save(player);
        player.Restart();

        Assert.Equal(GrownAccount.Level, Account.Level);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnTheGlobalSetEitherCopyStandsInForTheOther(bool isRowDamaged)
    {
        const string Damaged = "{\"deckData\":[{";
        var (player, services) = (Grown(), MorvaneGame.Services);
        Save(player);
        // Both copies were just saved whole. Either a newer damaged row is laid over the good one,
        // or the saved game is overwritten, so one good copy remains to load from.
        if (isRowDamaged)
            services.Backend.Tables.Insert(PermManager.PlayerTableName, new Columns { [PermManager.DataColumnName0] = Damaged });
        else
            services.Games.SavedGames?.Commit(new SavedGame(GAME_CLOUD_KEY, 0), Encoding.UTF8.GetBytes(Damaged), _ => { });
        var second = WithIdentityOf(player, Launch());
        player.Close();

        second.PressStart();
        second.WaitUntil(second.Sees<CloudConflictPanel>, seconds: 1);
        second.Tap(second.Find<CloudConflictPanel>().Load);

        Assert.Equal(GrownAccount.Level, second.Saved.GetPlayerInt(PLAYER_LEVEL));
    }

    [Fact]
    public void AnImageOfAnOlderVersionIsMigratedAfterItsRestore()
    {
        var player = ReturningTo(image =>
        {
            // A missing table counts as damage in a current image, as the "table missing" case
            // shows. It is accepted here because the version number is lowered to 61 as well.
            image.Remove("presetData");
            image["playerData"]?[PLAYER_VERSION_NO]?["IntValue"] = 61;
            return image.ToJsonString();
        });

        player.PressStart();
        player.Tap(player.Find<CloudConflictPanel>().Load);
        // Has to be checked before the main scene: the restore itself leaves the presets empty,
        // and the migration that follows fills in three.
        Assert.Empty(player.Saved.GetPresetData());
        player.WaitForMainScene();

        Assert.Equal(3, player.Saved.GetPresetData().Count());
        Assert.Equal(VersionNumber(MorvaneGame.Version), player.Saved.GetPlayerInt(PLAYER_VERSION_NO));
    }

    [Fact]
    public void ABlankNewestRowGivesWayToTheOneBeforeAndTheNoticeCanBeLeftUnharmed()
    {
        var player = ReturningTo(_ => "{}");
        var before = ImageOf(player);

        player.PressStart();
        player.Tap(player.Find<CloudConflictPanel>().Quit);

        Assert.Equal((true, before), (player.Runtime.IsQuitRequested, ImageOf(player)));
    }

    [Fact]
    public void AGameKilledInTheMiddleOfARestoreWakesUpWithItsOldAccount()
    {
        var player = Returning();
        player.SignIn();
        var before = ImageOf(player);
        // Launched and closed beforehand, so that its folder exists and its database file is not
        // in use when the copies are written over it.
        var afterKill = Launch();
        afterKill.Close();

        // What the disk holds at the moment of the kill: the account is wiped, and nothing has been written over it yet.
        player.Runtime.MakeCurrent();
        // The refill callback runs after the wipe and writes nothing back. The wildcard also takes
        // files beside the database whose names begin alike, such as a SQLite journal, which the
        // second device would need to roll the unfinished wipe back.
        Online.resetSettings(refill: _ =>
        {
            foreach (var file in Directory.GetFiles(player.Device.PersistentFolder, DB_MORVANE_PLAYER + "*"))
                File.Copy(file, Path.Combine(afterKill.Device.PersistentFolder, Path.GetFileName(file)), overwrite: true);
        });
        afterKill.Relaunch();

        Assert.Equal(before, ImageOf(afterKill));
        // Shows that the wipe really happened on the first device; without it the check above
        // would pass even if resetSettings did nothing.
        Assert.NotEqual(before, ImageOf(player));
    }

    /// <summary>A device of the Korean set that lost its date, and whose newest back-end row holds a rewritten image.</summary>
    private Player ReturningTo(Func<JsonObject, string> rewrite)
    {
        var player = Grown("ko");
        var text = rewrite(JsonNode.Parse(ImageOf(player))?.AsObject() ?? []);
        MorvaneGame.Services.Backend.Tables.Insert(PermManager.PlayerTableName, new Columns { [PermManager.DataColumnName0] = text });
        player.Relaunch();
        // Set after the relaunch and after the image was taken, so the cloud text keeps the
        // account's own date while the local copy has "0" and cannot prevail.
        player.Saved.SetPlayerText(PLAYER_OFFLINE_TIME, "0");
        return player;
    }
}
