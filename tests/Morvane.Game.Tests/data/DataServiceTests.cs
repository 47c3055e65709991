/*
 * Tests the player database through DataService: the rows of a new account, ordering, lazy
 * reading, transactions, reset, file permissions, and damage to the player file or its packaged
 * template. Tests act on Db or Store and use Restart where a file must be closed, changed or read
 * anew. Because Restart launches another game, they go through the Db property again afterwards.
 */
using System.Runtime.Versioning;
using SQLite;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class DataServiceTests : DataStoreTest
{
    [Fact]
    public void ANewAccountOpensWithEveryRowThatIsReadUnasked()
    {
        Store.initPlayerData();

        Assert.Equal(Enumerable.Range(0, 46), Db.GetPlayerData().Select(row => row.No));
        // Version "7.0" of the test device is stored as 70, the one number that is not 0.
        Assert.Equal([(PLAYER_VERSION_NO, 70L)], Db.GetPlayerData().Where(row => row.IntValue != 0).Select(row => (row.No, row.IntValue)));
        Assert.Equivalent(new { HeroNo = 0, Own = 1, OptionNo = "-1/-1/-1" }, Assert.Single(Db.GetHeroesData()));
        Assert.Single(Db.GetSkillDataByHeroNo(0));
        Assert.Equal((10, 22, 8), (Db.GetDeckData().Count(), Db.GetQuestData().Count(), Db.GetStatsData().Count()));
        Assert.Equal([-1, -1, -1], Db.GetSummonData().Select(summon => summon.GetGift));
        Assert.Equal(["P #1", "P #2", "P #3"], Db.GetPresetData().Select(preset => preset.PresetName));
        Assert.Null(Db.GetLastItemData());
    }

    [Fact]
    public void ProgressOutlastsTheGameAndItsFileIsClosedWithIt()
    {
        // Above the int range, so the value must be kept as a long throughout.
        Db.SetPlayerInt(PLAYER_COIN, 5_000_000_000);
        Assert.True(File.Exists(PlayerFile + "-wal"));

        // SQLite drops its write-ahead log when the last connection closes cleanly, so a log still
        // there would mean that a connection was left open.
        Restart(() => Assert.False(File.Exists(PlayerFile + "-wal")));

        Assert.Equal(5_000_000_000, Db.GetPlayerInt(PLAYER_COIN));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void ThePlayerFileItsJournalsAndItsCopyAreForTheirOwnerAlone()
    {
        // A write is needed first, so that the player file and its two journals exist when their
        // modes are read.
        Db.SetPlayerInt(PLAYER_COIN, 1);
        Db.CopyTo(PlayerFile + ".copy");

        string[] files = [PlayerFile, PlayerFile + "-wal", PlayerFile + "-shm", PlayerFile + ".copy"];
        Assert.All(files, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
    }

    [Fact]
    public void AListIsReadAfreshAtEachWalkAndMayBeWrittenMeanwhile()
    {
        // Only describes the query, since the rows inserted below still appear when it is walked.
        var items = Db.GetItemData();
        Db.InsertItemData(new ItemData { No = 0, ItemNo = 9 });
        Db.InsertItemData(new ItemData { No = 1, ItemNo = 5 });

        // The walk must see just the two rows present at its start; if it met its own inserts, it
        // would go on to add numbers 4 and 5.
        foreach (var item in items)
            Db.InsertItemData(new ItemData { No = item.No + 2, ItemNo = item.ItemNo });
        // Updating a row that does not exist must not create it, as the count of 0 for number 77
        // shows.
        Db.UpdateItemData(new ItemData { No = 77 });

        // Ordered by ItemNo, then No: numbers 1 and 3 have item 5, numbers 0 and 2 have item 9.
        Assert.Equal([1, 3, 0, 2], items.Select(item => item.No));
        Assert.Equal((3, 1, 0), (Db.GetLastItemData()?.No, Db.GetItemDataCountByNo(0), Db.GetItemDataCountByNo(77)));
    }

    [Fact]
    public void HeroesAndTreasuresComeBestFirst()
    {
        // ExLevel outranks HeroLevel, so hero 1 at level 90 comes after 3 and 2, which are told
        // apart by 7 and 5. Treasures sort the same way by Level, then TreasureNo.
        foreach (var (no, first, second) in new[] { (1, 1, 90), (2, 2, 5), (3, 2, 7) })
        {
            Db.InsertHeroesData(new HeroesData { HeroNo = no, ExLevel = first, HeroLevel = second });
            Db.InsertTreasureData(new TreasureData { No = no, Level = first, TreasureNo = second });
        }

        Assert.Equal([3, 2, 1, 0], Db.GetHeroesData().Select(hero => hero.HeroNo));
        Assert.Equal([3, 2, 1], Db.GetTreasureDataOrderByLevel().Select(treasure => treasure.No));
    }

    [Fact]
    public void ATransactionCoversTheWritesOfEveryService()
    {
        var (shop, roster) = (DataService.Player, DataService.Player);

        Assert.Throws<SQLiteException>(() => shop.RunInTransaction(() =>
        {
            // The inner transaction ends normally, yet its hero must disappear too when the outer
            // one fails.
            roster.RunInTransaction(() => roster.InsertHeroesData(new HeroesData { HeroNo = 4 }));
            shop.SetPlayerInt(PLAYER_CRYSTAL, -300);
            // Hero 0 comes with a new account, so this duplicate key raises the exception that
            // rolls everything back.
            roster.InsertHeroesData(new HeroesData { HeroNo = 0 });
        }));

        Assert.Equal((0, 0L), (Db.GetHeroesDataCountByHeroNo(4), Db.GetPlayerInt(PLAYER_CRYSTAL)));
    }

    [Fact]
    public void AResetLeavesNothingOfTheOldAccount()
    {
        Db.SetPlayerText(PLAYER_NICK_NAME, "Aster");
        Db.InsertStageData(new StageData { TypeNo = 19, BestScore = 9 });
        Db.InsertHeroesData(new HeroesData { HeroNo = 4 });
        Db.InsertWeaponGain(new WeaponGain { WeaponNo = 3 });

        NewAccount.Reset(Db);

        Assert.Equal("0", Db.GetPlayerDataByNo(PLAYER_NICK_NAME)?.StrValue);
        Assert.Equivalent(new StageData { TypeNo = 19 }, Assert.Single(Db.GetStageData()));
        Assert.Single(Db.GetHeroesData());
        Assert.Empty(Db.GetWeaponGain());
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("overwritten")]
    [InlineData("one page lost")]
    public void ADamagedPlayerFileIsNamedAndLeftAsItIs(string damage)
    {
        // Writes once so that there is a player file to damage. Restart closes the game first,
        // which moves the log's content into the main file.
        Db.SetPlayerInt(PLAYER_COIN, 1);
        Restart(() => Damage(PlayerFile, damage));
        // Read before the store is opened, to show that the failed opening neither repairs nor
        // replaces the file.
        var before = File.ReadAllBytes(PlayerFile);

        var fault = Assert.Throws<DataFileException>(Store.initPlayerData);

        Assert.Contains(PlayerFile, fault.Message);
        Assert.Equal(before, File.ReadAllBytes(PlayerFile));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    public void AnUnreadablePackageLeavesNoPlayerFileToSpoilLaterStarts(string damage)
    {
        Damage(Packaged(DB_MORVANE_PLAYER), damage);

        Assert.Throws<DataFileException>(Store.initPlayerData);
        // The wildcard also catches journals and half-made copies, which a later start could
        // mistake for a saved game.
        Assert.Empty(Directory.GetFiles(Device.PersistentFolder, DB_MORVANE_PLAYER + "*"));

        Restart(() => File.Copy(Path.Combine(BuiltPackage, DB_MORVANE_PLAYER), Packaged(DB_MORVANE_PLAYER), overwrite: true));
        Assert.Single(Db.GetHeroesData());
    }

    private static void Damage(string file, string damage)
    {
        const int Page = 4096;
        var bytes = File.ReadAllBytes(file);
        if (damage == "missing")
        {
            // Returns at once, because writing below would bring the deleted file back.
            File.Delete(file);
            return;
        }

        // The last case blanks the third page, bytes 8192 to 12287, and keeps the length, so the
        // file needs at least three pages and its header stays intact.
        File.WriteAllBytes(file, damage switch
        {
            "emptied" => [],
            "cut short" => bytes[..(bytes.Length / 2)],
            "overwritten" => "This is a shopping list, not a saved game."u8.ToArray(),
            _ => [.. bytes[..(2 * Page)], .. new byte[Page], .. bytes[(3 * Page)..]],
        });
    }
}
