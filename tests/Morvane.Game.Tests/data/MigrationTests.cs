/*
 * Builds saves as older versions left them and checks that the store brings them to version 70
 * without losing rows or repeating steps. SaveOldGame fills a packaged database in the current
 * layout and then undoes the layout changes that the wanted version had not seen.
 * Store.initPlayerData migrates the save, but the stage rebalance needs charts, so it stays
 * pending in mIsVersion41 until Store.updateAdventureStageDataDB runs. Restarts between these
 * calls show what was really saved.
 */
using SQLite;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class MigrationTests : DataStoreTest
{
    // What each version changed in the layout, and how to take the change back.
    private static readonly (int Version, string Undo)[] LayoutChanges =
    [
        (21, "alter table StageData drop ClearTime"),
        (41, "alter table HeroesData drop OptionSel; update HeroesData set OptionNo = '3,-1', OptionValue = '25,-1', OptionLocked = '1,0'"),
        (46, "alter table DeckData drop DeckName"),
        (49, "alter table TreasureGain drop TopLevel; alter table WeaponGain drop TopLevel"),
        (53, "delete from PlayerData where [No] >= 41"),
        (62, "drop table PresetData"),
    ];

    /// <summary>
    /// Most of these versions are the last one before a step, where an off-by-one in a version
    /// check would show.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(40)]
    [InlineData(45)]
    [InlineData(48)]
    [InlineData(52)]
    [InlineData(54)]
    [InlineData(61)]
    [InlineData(68)]
    [InlineData(69)]
    public void EveryOldLayoutKeepsItsRowsAndGetsOnlyTheStepsItMissed(int version)
    {
        SaveOldGame(version);

        Store.initPlayerData();
        Restart();
        // The second start must change nothing: a repeated step would, for example, give the
        // present of keys twice.
        Store.initPlayerData();

        Assert.Equal(70, Db.GetPlayerInt(PLAYER_VERSION_NO));
        // The rebalance is still pending after the restart because no charts were loaded to run
        // it.
        Assert.Equal(version < 41, Store.mIsVersion41);
        // Saves before 41 hold one option set, '3,-1', which the migration copies into three slots
        // joined by slashes. Later saves already have three, so both end up alike.
        Assert.Equivalent(
            new { HeroLevel = 31, OptionNo = "3,-1/3,-1/3,-1", OptionValue = "25,-1/25,-1/25,-1", OptionLocked = "1,0/1,0/1,0" },
            Db.GetHeroesDataFirst());
        Assert.Equal(version < 41 ? 0 : 2, Db.GetHeroesDataFirst()?.OptionSel);
        Assert.Equivalent(new { MaxStageNo = 88, ClearTime = version < 21 ? 0 : 55 }, Db.GetStageDataByNo(BASIC_STAGE_CATEGORY));
        Assert.Equivalent(new { HeroDeckList = "4,0,-1,-1", DeckName = version < 46 ? "1" : "Boss" }, Db.GetDeckData().First());
        Assert.Equivalent(new { Gain = 1, TopLevel = version < 49 ? 0 : 6 }, Db.getTreasureGainByTreasureNo(12));
        Assert.Equivalent(new { Gain = 1, TopLevel = version < 49 ? 0 : 6 }, Db.getWeaponGainByWeaponNo(12));
        // Four stage rows were inserted; the step to 53 adds the missing ones up to 16 and must
        // leave the existing gold row at 9, as the next check shows.
        Assert.Equal(version < 53 ? 16 : 4, Db.GetStageData().Count());
        Assert.Equal(9, Db.GetStageDataByNo(GOLD_STAGE_CATEGORY)?.MaxStageNo);
        Assert.Equal(version < 53 ? 2 : 0, Db.GetPlayerInt(PLAYER_GOLD_DUNGEON_COUNT));
        // The save holds one key, and the step to 55 adds four.
        Assert.Equal(version < 55 ? 5 : 1, Assert.Single(Db.GetItemData()).Count);
        Assert.Equal(version < 62 ? "P #1" : "Raid", Db.GetPresetData().First().PresetName);
        Assert.Equal(version < 69 ? 2 : 0, Db.GetPlayerInt(PLAYER_EQUIPUP_DUNGEON_COUNT));
    }

    [Fact]
    public void AnInterruptedMigrationChangesNothingAndRunsAtTheNextStart()
    {
        SaveOldGame(20);
        // With the item table gone, the migration fails at a step that needs it, after earlier
        // steps have already run.
        Execute(PlayerFile, "alter table ItemData rename to Mislaid");

        Assert.Throws<SQLiteException>(Store.initPlayerData);
        Restart(() => Execute(PlayerFile, "alter table Mislaid rename to ItemData"));

        // Version, pending flag, option text and row count are all as before, so the steps must be
        // committed together or not at all.
        Assert.Equal((20, false), (Db.GetPlayerInt(PLAYER_VERSION_NO), Db.IsRebalancePending));
        Assert.Equal(("3,-1", 4), (Db.GetHeroesDataFirst()?.OptionNo, Db.GetStageData().Count()));
        Store.initPlayerData();
        Assert.Equal((70, 16), (Db.GetPlayerInt(PLAYER_VERSION_NO), Db.GetStageData().Count()));
    }

    [Fact]
    public void ThePresentMakesAStackOfKeysWhenThereIsNone()
    {
        SaveOldGame(54);
        // No stack is a growth key any more, so the four keys need a row of their own, numbered 8
        // after the existing 7.
        Execute(PlayerFile, "update ItemData set ItemNo = 0");

        Store.initPlayerData();

        Assert.Equivalent(new ItemData { No = 8, ItemNo = ITEM_GROWTH_KEY, Count = 4 }, Db.GetLastItemData());
    }

    /// <summary>
    /// Stages 7 and 6 both become 3, but only 7 earns a refund. Its 250 equals the first reward
    /// count of chart row 2, 50 + 100 × 2; the 9000 beside it must not be paid.
    /// </summary>
    [Theory]
    [InlineData(7, 250)]
    [InlineData(6, 0)]
    public void TheDeferredRebalanceSurvivesAnEarlyExitAndRunsOnce(int adventureStage, int refund)
    {
        SaveOldGame(40);
        Execute(PlayerFile, $"update StageData set LastStageNo = {adventureStage} where TypeNo = 2");
        Store.initPlayerData();
        Restart();

        Store.initPlayerData();
        Assert.True(Store.mIsVersion41);
        LoadCharts();
        Store.updateAdventureStageDataDB();
        Restart();
        // One more start after the rebalance must neither bring the flag back nor pay again.
        Store.initPlayerData();

        Assert.False(Store.mIsVersion41);
        Assert.Equal(refund, Db.GetPlayerInt(PLAYER_CRYSTAL));
        Assert.Equivalent(new { LastStageNo = 3, MaxStageNo = 3 }, Db.GetStageDataByNo(ADVENTURE_STAGE_CATEGORY));
        Assert.Equivalent(new { LastStageNo = 4, MaxStageNo = 1 }, Db.GetStageDataByNo(GROWTH_STAGE_CATEGORY));
    }

    [Theory]
    [InlineData(40, 3)]
    [InlineData(70, 7)]
    public void ACloudImageIsRebalancedByItsOwnVersionAlone(int imageVersion, int adventureStage)
    {
        // This leaves a rebalance pending for the device's own save, which must not leak into the
        // image that replaces it below.
        SaveOldGame(40);
        Store.initPlayerData();
        NewAccount.Reset(Db);
        Db.SetPlayerInt(PLAYER_VERSION_NO, imageVersion);
        // An image at 40 still needs the rebalance and goes from 7 to 3; one at 70 has had it and
        // keeps 7.
        Db.UpdateStageData(new StageData { TypeNo = ADVENTURE_STAGE_CATEGORY, LastStageNo = 7 });
        LoadCharts();

        Store.checkVersionUpdate(update: true);

        Assert.False(Store.mIsVersion41);
        Assert.Equal(adventureStage, Db.GetStageDataByNo(ADVENTURE_STAGE_CATEGORY)?.LastStageNo);
    }

    /// <summary>
    /// Level 17 pays 3,410 of its 5,000 cards and keeps its level. Level 14 cannot pay from 100, so
    /// it drops to 13 and ends with 1,610. At 13 the count stops at 0 instead of going negative,
    /// and level 12 is left alone.
    /// </summary>
    [Theory]
    [InlineData(17, 5000, 17, 1590)]
    [InlineData(14, 100, 13, 1610)]
    [InlineData(13, 30, 13, 0)]
    [InlineData(12, 5, 12, 5)]
    public void TheRebalanceChargesHighCardLevels(int level, int cards, int levelAfter, int cardsAfter)
    {
        Db.UpdateHeroesData(new HeroesData { ExLevel = level, ExPoint = cards });

        Store.updateAdventureStageDataDB();

        Assert.Equivalent(new { ExLevel = levelAfter, ExPoint = cardsAfter }, Db.GetHeroesDataFirst());
    }

    /// <summary>
    /// Stands in for the chart download; the rebalance reads its rewards and level limits from
    /// these rows.
    /// </summary>
    private static void LoadCharts()
    {
        for (var no = 0; no < 5; no++)
        {
            Store.AdventureStageInfoList[no] = new AdventureStageInfo { StageNo = no, RewardCounts = $"{50 + 100 * no},9000" };
            Store.GrowthStageInfoList[no] = new GrowthStageInfo { StageNo = no, HealthLevel = 10 * no, BeforeLevel = 5 * no };
        }
    }

    /// <summary>
    /// File.Copy does not overwrite, so no player file may exist yet when this runs.
    /// </summary>
    private void SaveOldGame(int version) => Restart(() =>
    {
        File.Copy(Packaged(DB_MORVANE_PLAYER), PlayerFile);
        Execute(PlayerFile, $"""
            update PlayerData set IntValue = {version} where [No] = {PLAYER_VERSION_NO};
            update PlayerData set IntValue = 23 where [No] = {PLAYER_LEVEL};
            update HeroesData set HeroLevel = 31, OptionSel = 2,
                OptionNo = '3,-1/3,-1/3,-1', OptionValue = '25,-1/25,-1/25,-1', OptionLocked = '1,0/1,0/1,0';
            update DeckData set HeroDeckList = '4,0,-1,-1', DeckName = 'Boss';
            update PresetData set PresetName = 'Raid';
            insert into StageData values (0, 80, 88, 0, 0, 55), (2, 7, 7, 0, 0, 0), (5, 4, 4, 0, 0, 0), (7, 9, 9, 0, 0, 0);
            insert into TreasureGain values (12, 1, 6);
            insert into WeaponGain values (12, 1, 6);
            insert into ItemData values (7, {ITEM_GROWTH_KEY}, 1)
            """);
        // This must come after the rows are filled in, since the inserts name no columns and need
        // the full layout. A save at exactly a change's version already has that change.
        foreach (var change in LayoutChanges.Where(change => version < change.Version))
            Execute(PlayerFile, change.Undo);
    });
}
