/*
 * Plays the dungeons, which are adventure, growth, promotion, infinite, gemstone and gold, from
 * entry to reward and back to the basic stage. A run passes through stage steps, of which
 * GAME_STEP_DONE is the point where rewards have been paid and can be compared. Tests often
 * rewrite a row of the loaded charts before entering, to make a drop certain or a run short. With
 * mIsDungeonContinue set, a finished run leads into the next stage until something stops it.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class DungeonRunTests : BattleTest
{
    /// <summary>
    /// A win stores its stage number plus one if that is higher: 4 gives 5, while 1 would give 2
    /// and leaves the record at 4.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(1, 4)]
    public void AnAdventurePaysItsRowAndNeverLowersTheRecord(int stageNo, int record)
    {
        Player.EnterStage(ADVENTURE_STAGE_CATEGORY, stageNo);
        KillUntilStep(GAME_STEP_REWARD);
        // Neither click may take the player out of the dungeon while its reward is pending; the
        // run still reaches GAME_STEP_DONE below.
        Stage.onClickBasicStage(0);
        Stage.onClickBossStage();
        var coins = Account.Coin;
        WaitForStep(GAME_STEP_DONE);

        Assert.Equal(ListText.Longs(Stage.mAdventureStageInfo[stageNo].RewardCounts)[1], Account.Coin - coins);
        Assert.Equal((record, record), (Saved(ADVENTURE_STAGE_CATEGORY).MaxStageNo, Saved(ADVENTURE_STAGE_CATEGORY).LastStageNo));
        Player.Tap(Player.Find<ClearRewardPanel>().Close);
        AssertBasicStageResumes();
    }

    [Fact]
    public void AContinuingRunGoesOnUntilItIsStopped()
    {
        Player.EnterStage(ADVENTURE_STAGE_CATEGORY, 4);
        Stage.mIsDungeonContinue = true;
        KillUntilStep(GAME_STEP_DONE);
        WaitForStep(GAME_STEP_ENEMY);
        Assert.Equal((ADVENTURE_STAGE_CATEGORY, 5), (Stage.mStageCategory, Stage.mStageNo));

        KillUntilStep(GAME_STEP_DONE);
        // Stop ends the chain, where closing the panel would have let it go on to the next stage.
        Player.Tap(Player.Find<ClearRewardPanel>().Stop);
        AssertBasicStageResumes();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AContinuingRunClicksOnceAsItEntersTheNextStageWhetherItsRewardClosesByItselfOrIsClosed(bool isClosed)
    {
        Player.EnterStage(ADVENTURE_STAGE_CATEGORY, 4);
        Stage.mIsDungeonContinue = true;
        KillUntilStep(GAME_STEP_DONE);
        // Forgets the sounds of the run so far, so that only those from the reward to the next
        // stage are counted.
        Player.Sounds.Clear();

        if (isClosed)
            Player.Tap(Player.Find<ClearRewardPanel>().Close);
        WaitForStep(GAME_STEP_ENEMY);

        Assert.Equal((ADVENTURE_STAGE_CATEGORY, 5), (Stage.mStageCategory, Stage.mStageNo));
        Assert.Equal(1, Player.Sounds.Count(clip => clip == "Effect/2"));
    }

    [Fact]
    public void UnderTheEcoScreenAGrowthRunSetToContinueGoesOnFromRunToRun()
    {
        // Continuing a growth run takes keys, so enough are held for the two further runs.
        SetHeld(ITEM_GROWTH_KEY, 5);
        Player.EnterStage(GROWTH_STAGE_CATEGORY, 0);
        Stage.mIsDungeonContinue = true;
        Player.Tap(Player.OpenSettings().EcoMode);

        for (var next = 1; next <= 2; next++)
        {
            KillUntilStep(GAME_STEP_DONE);
            // The reward must lie above the eco screen, or the player could not close it.
            Assert.True(Player.CanReach(Player.Find<ClearRewardPanel>().Close));
            Player.WaitUntil(
                () => Stage is { mStageCategory: GROWTH_STAGE_CATEGORY, mStageStep: >= GAME_STEP_NEXTCYCLE } && Stage.mStageNo == next, 8);
        }

        Assert.True(Player.Sees<EcoModePanel>());
    }

    [Theory]
    [InlineData(ADVENTURE_STAGE_CATEGORY, true)]
    [InlineData(GROWTH_STAGE_CATEGORY, true)]
    [InlineData(GROWTH_STAGE_CATEGORY, false)]
    public void AContinuingRunWithoutANextStageOrAKeyReturnsToTheBasicStage(int category, bool isLastStage)
    {
        var stages = category == GROWTH_STAGE_CATEGORY ? Stage.mGrowthStageInfo.Count : Stage.mAdventureStageInfo.Count;
        Player.EnterStage(category, isLastStage ? stages - 1 : 0);
        Stage.mIsDungeonContinue = true;
        KillUntilStep(GAME_STEP_DONE);
        // Leaves only one reason to stop in each growth case: keys but no further stage, or a
        // further stage but no key.
        SetHeld(ITEM_GROWTH_KEY, isLastStage ? 5 : 0);
        AssertBasicStageResumes();
        Assert.False(Stage.mIsDungeonContinue);
    }

    [Fact]
    public void APromotionStageDropsAndPaysForEveryEntryAndIsMarkedAsCleared()
    {
        var row = Stage.mItemStageInfo[4] = Stage.mItemStageInfo[4] with { RewardProb = 10_000 };
        var held = Held(row.RewardItem);
        Stage.mSelectedDungeonCount = 3;
        Player.EnterStage(PROMOTION_STAGE_CATEGORY, 4);
        KillUntilStep(GAME_STEP_DONE);
        // Each of the 3 entries yields one item per counted enemy and one more; with 50 enemies
        // that would be 3 * 51 = 153.
        Assert.Equal(3 * (Stage.mTotalEnemyCount + 1), Held(row.RewardItem) - held);
        // BestScore holds one bit for each cleared stage, so clearing stage 4 sets 1 << 4 = 16.
        // The number of entries falls back to 1.
        Assert.Equal((1 << 4, 1), (Saved(PROMOTION_STAGE_CATEGORY).BestScore, Stage.mSelectedDungeonCount));
        AssertBasicStageResumes();
    }

    [Fact]
    public void AStageWithoutARewardGoesStraightBack()
    {
        Stage.mItemStageInfo[0] = Stage.mItemStageInfo[0] with { RewardItem = -1, RewardProb = 0 };
        Player.EnterStage(PROMOTION_STAGE_CATEGORY, 0);
        KillUntilStep(GAME_STEP_FINISH);
        Assert.False(Player.Sees<ClearRewardPanel>());
        AssertBasicStageResumes();
    }

    [Fact]
    public void TheLastPromotionStageIsLostToThe51stLivingEnemyOrToItsLastWavesClock()
    {
        Player.EnterStage(PROMOTION_STAGE_CATEGORY, 5);
        // Nothing is killed here, so the living enemies pile up until the 51st ends the run.
        WaitForStep(GAME_STEP_FINISH);
        Assert.Equal(51, Player.Enemies().Count);

        Player.EnterStage(PROMOTION_STAGE_CATEGORY, 5);
        // One enemy of the total is left over: the boss of the last wave, which then outlives its
        // clock.
        Kill(Stage.mTotalEnemyCount - 1);
        WaitForStep(GAME_STEP_ALLLOADED);
        Assert.EndsWith(Texts.Get("Boss"), Plate.Title.Text);
        WaitForStep(GAME_STEP_FINISH);
        AssertBasicStageResumes();
        Player.AssertSees("ClearFailed");
    }

    [Fact]
    public void AnInfiniteRunChainsItsStagesAndPaysEachKillForEveryEntryWhenTimeIsUp()
    {
        Stage.mSelectedDungeonCount = 3;
        Player.EnterStage(INFINITE_STAGE_CATEGORY, 0);
        NextEnemy();
        // The first wave comes as four enemies at once, each starting at a different waypoint of
        // the loop.
        Assert.Equal([0, 1, 2, 3], Player.Enemies().Select(enemy => enemy.Mover.currentWaypoint));
        // The kills below clear the first stage and take one enemy of the second, so that one is
        // counted at the second row's rate.
        var gathered = Stage.mTotalEnemyCount * Stage.mInfiniteStageInfo[0].RewardCounts + Stage.mInfiniteStageInfo[1].RewardCounts;
        var crystals = Account.Crystal;
        Kill(Stage.mTotalEnemyCount + 1);
        WaitForStep(GAME_STEP_DONE);
        // The purse gets the sum once per entry, while the best score keeps the sum of a single
        // entry.
        Assert.Equal((3 * gathered, gathered), (Account.Crystal - crystals, Saved(INFINITE_STAGE_CATEGORY).BestScore));
        AssertBasicStageResumes();
    }

    [Theory]
    [InlineData(INFINITE_STAGE_CATEGORY)]
    [InlineData(GOLD_STAGE_CATEGORY)]
    public void ClearingTheLastRowOfAChainedDungeonEndsTheRunWithItsReward(int category)
    {
        var last = (category == GOLD_STAGE_CATEGORY ? Stage.mGoldStageInfo.Count : Stage.mInfiniteStageInfo.Count) - 1;
        // The two dungeons pay in different currencies, so adding both lets one check serve either
        // case.
        var purse = Account.Coin + Account.Crystal;
        Player.EnterStage(category, last);
        KillUntilStep(GAME_STEP_DONE);
        Assert.True(Account.Coin + Account.Crystal > purse && Stage.mStageNo == last);
        AssertBasicStageResumes();
    }

    [Fact]
    public void AGrowthKillSkipsThePauseAndTheRunPaysItsSumWithEveryBonus()
    {
        Stage.mGrowthStageInfo[4] = Stage.mGrowthStageInfo[4] with { HealthLevel = 3 };
        Account.enableAdsPassive(ADS_PASSIVE_EXPOINT);
        Stage.updateGamePlusPassive(2);
        var experience = Account.Expoint;
        Player.EnterStage(GROWTH_STAGE_CATEGORY, 4);
        KillUntilStep(GAME_STEP_DONE);

        const long Gathered = 600 + 800 + 1000;
        // The account's own bonus is applied to the sum and cut to a whole number before the buff
        // and the event hour multiply it by 5. With an ExpBonus of 100, 2400 becomes 4800 and then
        // 24000.
        Assert.Equal(5 * (long)((Stage.ExpBonus / 100 + 1) * Gathered), Account.Expoint - experience);
        // The best score keeps the 2400 without bonuses, and the record is the stage number plus
        // one.
        Assert.Equal((Gathered, 5), (Saved(GROWTH_STAGE_CATEGORY).BestScore, Saved(GROWTH_STAGE_CATEGORY).MaxStageNo));
    }

    [Fact]
    public void AGrowthKillAfterTheLastWaveReleasesNothingAndTheTimeLimitEndsAContinuingRun()
    {
        // Releases the waves without a pause, so that the last one is out while there is still
        // time left.
        Stage.mGrowthStageInfo[0] = Stage.mGrowthStageInfo[0] with { IntervalPerCycle = "0,0,0" };
        Player.EnterStage(GROWTH_STAGE_CATEGORY, 0);
        Stage.mIsDungeonContinue = true;
        WaitForStep(GAME_STEP_ALLLOADED);
        Kill(1);
        // A kill normally brings the next wave early; with none left, the step must not move.
        Assert.Equal(GAME_STEP_ALLLOADED, Stage.mStageStep);
        WaitForStep(GAME_STEP_DONE);
        AssertBasicStageResumes();
    }

    [Fact]
    public void AGemGrowsBackTougherEveryTenthTimeAlsoBeyondTheChartsList()
    {
        // The row lists just two health levels, so kills 21 to 25 go beyond the list.
        Stage.mGemstoneStageInfo[0] = Stage.mGemstoneStageInfo[0] with { HealthLevel = "5,9" };
        Player.EnterStage(GEMSTONE_STAGE_CATEGORY, 0);
        WaitForStep(GAME_STEP_ALLLOADED);
        var (fire, earth) = (Held(ITEM_GEM_FIRE), Held(ITEM_GEM_EARTH));
        var healths = new List<double?>();
        for (var kill = 0; kill < 25; kill++)
        {
            // Looked up anew in every round, since the gem just killed has been replaced by
            // another one during the step.
            var gem = Assert.Single(Player.Enemies(), enemy => enemy.Mover.mType == HERO_TYPE_EARTH);
            healths.Add(gem.Health?.maxHealth);
            gem.Die();
            Player.Step();
        }
        WaitForStep(GAME_STEP_DONE);
        // Groups appear in the order their health was first met, so the counts show a change after
        // 10 and after 20 kills, and a third value distinct from both listed ones.
        Assert.Equal([10, 10, 5], healths.GroupBy(health => health).Select(step => step.Count()));
        Assert.Equal((fire, earth + 25), (Held(ITEM_GEM_FIRE), Held(ITEM_GEM_EARTH)));
        AssertBasicStageResumes();
    }

    [Fact]
    public void TheFourthThiefEndsAGoldRunWhichPaysEveryStageUpToTheOneReached()
    {
        Player.EnterStage(GOLD_STAGE_CATEGORY, 5);
        // The three enemies left alive get away. The run survives that and moves on to stage 6,
        // with room for one more, as the bar shows.
        Kill(Stage.mTotalEnemyCount - 3);
        Player.WaitUntil(() => Stage.mStageNo == 6);
        Assert.Equal("1", Plate.RemainBar.Label.Text);

        var coins = Account.Coin;
        WaitForStep(GAME_STEP_DONE);
        // Seven rows are stages 0 to 6, the one reached included. The cast comes first so that the
        // sum is made in long.
        var hoard = Stage.mGoldStageInfo.Values.Take(7).Sum(row => (long)row.RewardCounts);
        Assert.Equal((long)((Stage.CoinBonus / 100 + 1) * hoard), Account.Coin - coins);
        Assert.Equal((6, 6), (Saved(GOLD_STAGE_CATEGORY).MaxStageNo, Saved(GOLD_STAGE_CATEGORY).BestScore));
        AssertBasicStageResumes();
    }

    [Fact]
    public void ThievesWhoArriveAfterAGoldRunHasEndedChangeNothing()
    {
        // A short limit ends the run while thieves are still on their way; those that arrive later
        // must neither pay nor raise the record.
        Stage.mGoldStageInfo[5] = Stage.mGoldStageInfo[5] with { TimeLimit = 12 };
        Player.EnterStage(GOLD_STAGE_CATEGORY, 5);
        WaitForStep(GAME_STEP_DONE);
        var coins = Account.Coin;
        AssertBasicStageResumes();
        Assert.Equal((coins, 5), (Account.Coin, Saved(GOLD_STAGE_CATEGORY).MaxStageNo));
    }
}
