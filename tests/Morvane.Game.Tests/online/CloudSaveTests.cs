/*
 * Tests saving an account to the cloud and taking it up on another device. A typical path saves on
 * a first device, gives a second one the same identity through WithIdentityOf, presses start there
 * and loads from the conflict panel. The remaining tests cover how many daily rows are kept, the
 * one-time flag, deletion, the repairs of stage and skill tables, and a server that dies during a
 * save.
 */
using System.Globalization;
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class CloudSaveTests : OnlineTest
{
    /// <summary>
    /// The offsets lie far from UTC, so a mix-up of local and universal time shifts the date shown.
    /// The cultures write dates in other ways: th-TH counts years in the Buddhist calendar, where
    /// 2025 is 2568, and a date formatted without a fixed culture would not read back.
    /// </summary>
    [Theory]
    [InlineData("ko", "en", 9, "ko-KR")]
    [InlineData("th", "th", 13, "th-TH")]
    [InlineData("de", "de", -11, "de-DE")]
    public void AnAccountMovesToASecondDeviceRowForRowAndLocksTheFirstOut(string language, string secondLanguage, int hours, string culture)
    {
        var usualCulture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var zone = TimeZoneInfo.CreateCustomTimeZone("Far", TimeSpan.FromHours(hours), null, null);
            var first = Player.Grown(Setup(language) with { Zone = zone });
            first.Wait(8);
            Assert.InRange((Time.DeviceNow - QuestManager.instance.getCurDateTime()).TotalSeconds, -2, 2);
            // Stops game time, so that play changes nothing between the save and the image it is
            // compared with.
            Time.Scale = 0;
            Save(first);
            var image = ImageOf(first);

            var second = WithIdentityOf(first, Player.Launch(Setup(secondLanguage) with { Zone = zone }));
            second.PressStart();
            second.WaitUntil(second.Sees<CloudConflictPanel>);
            Assert.True(second.Sees($"{World.Clock.Now.AddHours(hours):yyyy-MM-dd HH:mm}"));
            second.Tap(second.Find<CloudConflictPanel>().Load);
            Assert.Equal(image, ImageOf(second));
            second.WaitForMainScene();
            // The set follows the loaded account and not the device: in the first case the second
            // device starts in English and still ends up on the Korean set.
            Assert.Equal((language == "ko", language == "ko"), (IsKoreanSet, second.Sees("랭킹")));

            // Loading on the second device took the account over, so the first one's save is
            // refused, and the single row shows that it left none behind.
            Save(first);
            AssertMenu(first, LOGIN_ERROR_DUPLICATE);
            Assert.Single(RowsOf(second, PermManager.PlayerTableName));
        }
        finally
        {
            CultureInfo.CurrentCulture = usualCulture;
        }
    }

    [Theory]
    [InlineData("ko", 5)]
    [InlineData("en", 4)]
    public void OneRowADayIsKeptForTheLastFewDays(string language, int kept)
    {
        var player = Grown(language);
        for (var day = 1; day <= 6; day++)
        {
            player.Restart(away: TimeSpan.FromDays(1));
            Save(player);
        }

        // Ages in days, newest row first. After six daily saves the Korean set holds ages 0 to 4
        // and the global set 0 to 3.
        var days = RowsOf(player, PermManager.PlayerTableName).Select(row => (World.Clock.Now.Date - row.UpdatedAt.Date).Days);
        Assert.Equal(Enumerable.Range(0, kept), days);
        Assert.Equal(1, player.Link.CountOf(Operations.PutPushToken));
    }

    [Fact]
    public void TheOneTimeFlagWritesBothCopiesOnce()
    {
        var player = Grown("ko");
        player.Saved.SetPlayerInt(PLAYER_ONETIME_BACKEND, 1);

        // The first save commits a saved game as well and clears the flag, so the second save adds
        // no further commit.
        Save(player);
        Save(player);

        Assert.Equal((1, 0), (player.Link.CountOf(Operations.CommitSavedGame), player.Saved.GetPlayerInt(PLAYER_ONETIME_BACKEND)));
    }

    [Fact]
    public void ADeletedSavedGameIsNotOfferedToAnotherDeviceButTheRowsStay()
    {
        var first = Grown();
        Save(first);
        Online.DeleteCloud();
        first.Wait(0.2);
        Assert.Contains(first.Device.Logged, line => line.Message == "delete success");
        Assert.NotEmpty(RowsOf(first, PermManager.PlayerTableName));

        var second = WithIdentityOf(first, Launch());
        second.PressStart();
        second.WaitForMainScene();
        Assert.Equal(0, second.Saved.GetPlayerInt(PLAYER_LEVEL));
    }

    [Fact]
    public void TheRepairsGiveTheGemDungeonItsKeysOnceAndLeaveTheWizardsFirstSkills()
    {
        var player = Player.Launch(Setup() with { Prepare = saved => saved.SetPlayerInt(PLAYER_LEVEL, 12) });
        player.Step();
        player.Saved.DeleteAll<StageData>();

        // Called twice on purpose: the second call must add neither another stage row nor more
        // keys, so the count stays at 12 and does not reach 24.
        Online.resetStageDB();
        Online.resetStageDB();
        Online.resetSkillDB();

        Assert.Equal(GEMSTONE_STAGE_CATEGORY, Assert.Single(player.Saved.GetStageData()).TypeNo);
        Assert.Equal(12, player.SavedItems(ITEM_GEMSTONE_KEY));
        Assert.Equal(Enumerable.Range(0, 10), player.Saved.GetSkillData().Select(skill => skill.HeroNo));
    }

    [Fact]
    public void OnlyASaveThatThePlayerAskedForIsAnnounced()
    {
        var player = Grown();
        Time.Scale = 20;
        player.Wait(4);
        player.OpenSettings();
        player.Tap(player.Find<SettingsPanel>().Save);
        player.Wait(0.2);
        player.AssertSees("WarnningMsg_74");

        // Lets the first announcement disappear, or the check after the unasked save would find
        // the old text.
        player.Wait(3);
        Save(player);
        Assert.False(player.Sees(Texts.Get("WarnningMsg_74")));
    }

    [Fact]
    public void AServerKilledInTheMiddleOfASaveLosesNothing()
    {
        // Declared before the world, so it is disposed after it. Both players use the same setup
        // and thereby the same server and data folder.
        using var server = new MortalServer();
        using var world = new World(DateTime.UtcNow);
        var setup = new PlayerSetup { World = world, Server = server };
        var first = Player.New(setup);
        Save(first);
        // Changed after the first save, so the second device can get 4321 from nowhere but the
        // save repeated after the server's death.
        Account.Crystal = 4_321;

        server.DiesAt = Operations.CommitSavedGame.Name;
        Save(first);
        AssertMenu(first, LOGIN_ERROR_SAVE);
        // Starts a new process on the same folder and clears DiesAt, without which the retry would
        // kill the server again.
        server.Revive();
        first.Tap(first.Find<ErrorMenu>().Button);
        first.WaitUntil(() => !first.Sees<ErrorMenu>(), seconds: 1);
        first.Close();

        var second = WithIdentityOf(first, Player.Launch(setup));
        second.PressStart();
        second.WaitUntil(second.Sees<CloudConflictPanel>);
        second.Tap(second.Find<CloudConflictPanel>().Load);
        Assert.Equal(4_321, second.Saved.GetPlayerInt(PLAYER_CRYSTAL));
    }
}
