/*
 * Checks boss fights: what a win pays and records, how a continuous run skips stages and stops,
 * and what a defeat resets. Tests enter a stage, then either kill until GAME_STEP_FINISH or let
 * the clock run out, and follow the game back to the basic stage. The stage numbers they expect
 * afterwards come from both the basic and the boss rows of the save.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class BossStageTests : BattleTest
{
    [Theory]
    [InlineData(GrownAccount.Stage, GrownAccount.Stage + 1, 0)]
    [InlineData(7, GrownAccount.Stage, 60)]
    public void AWinMovesOnOneStageAndRaisesTheRecordOnlyAtTheTop(int stageNo, int record, int clearTime)
    {
        var (coins, date) = (Account.Coin, Account.getPlayerDataInteger(PLAYER_BASIC_SATGE_CLEAR_TIME));
        Player.EnterStage(BOSS_STAGE_CATEGORY, stageNo);
        var boss = NextEnemy();
        // Leaves 24.5 percent of the health, which the bar shows as 25%.
        boss.TakeHit(Stage.getEnemyHealth(stageNo, BOSS_STAGE_CATEGORY, 0) * 0.755, CRITICAL_ATTACK_0);
        Assert.Equal("25%", Plate.RemainBar.Label.Text);
        KillUntilStep(GAME_STEP_FINISH);

        Assert.Equal(10 * Stage.getStageCoin(BASIC_STAGE_CATEGORY, stageNo), Account.Coin - coins, 10.0);
        // The stored value must stay the same after a win below the top and must change after one
        // at the top.
        Assert.Equal(stageNo < GrownAccount.Stage, date == Account.getPlayerDataInteger(PLAYER_BASIC_SATGE_CLEAR_TIME));
        Assert.Equal(clearTime, Saved(BASIC_STAGE_CATEGORY).ClearTime);
        // A win at stage 7 sets the last stage to 8 in both rows, while the record stays where it
        // was.
        Assert.All([Saved(BASIC_STAGE_CATEGORY), Saved(BOSS_STAGE_CATEGORY)], row =>
            Assert.Equal((stageNo + 1, record), (row.LastStageNo, row.MaxStageNo)));
        AssertBasicStageResumes(stageNo + 1);
    }

    [Fact]
    public void AQuickWinInAContinuousRunOffersTheSkipAndASlowOneEndsIt()
    {
        Stage.mIsContinueBoss = true;
        Player.EnterStage(BOSS_STAGE_CATEGORY, 20);
        KillUntilStep(GAME_STEP_FINISH);
        Player.Tap(Player.Find<FastBossPanel>().Accept);
        // The step is still GAME_STEP_FINISH from the last win, so the next fight has to begin
        // before waiting for that step again.
        WaitForStep(GAME_STEP_ENEMY);
        KillUntilStep(GAME_STEP_FINISH);
        // With the skip accepted the run has gone from 20 to 24, and this win brings no second
        // offer.
        Assert.Equal((BOSS_STAGE_CATEGORY, 24, false), (Stage.mStageCategory, Stage.mStageNo, Player.Sees<FastBossPanel>()));

        WaitForStep(GAME_STEP_ENEMY);
        // Lets the clock run down to under 2 before killing the boss, which makes the win a slow
        // one.
        Player.WaitUntil(() => Stage.mTimeShow < 2, seconds: 120);
        KillUntilStep(GAME_STEP_FINISH);
        Assert.Equal((27, 1), (Stage.mStageNo, Stage.mFastBossSet));
        Player.AssertSees("WarnningMsg_95");
    }

    [Fact]
    public void AContinuousRunStopsShortOfTheLastBossRow()
    {
        // Stage numbers start at 0, so this is the last row. The run ends with the win one row
        // before it, and the basic stage then resumes at that number.
        var last = Stage.mBossStageInfo.Count - 1;
        Stage.mIsContinueBoss = true;
        Stage.updateFastBossEnv();
        Player.EnterStage(BOSS_STAGE_CATEGORY, last - 1);
        KillUntilStep(GAME_STEP_FINISH);
        Player.AssertSees("WarnningMsg_55");
        Assert.False(Stage.mIsContinueBoss || Player.Sees<FastBossPanel>());
        AssertBasicStageResumes(last);
    }

    [Fact]
    public void ABossCannotBeChallengedFromADungeon()
    {
        Player.EnterStage(ADVENTURE_STAGE_CATEGORY, 2);
        Stage.onClickBossStage();
        Player.AssertSees("InBattleOther");
        Assert.Equal(ADVENTURE_STAGE_CATEGORY, Stage.mStageCategory);
    }

    [Theory]
    [InlineData(BOSS_STAGE_CATEGORY)]
    [InlineData(ADVENTURE_STAGE_CATEGORY)]
    [InlineData(PROMOTION_STAGE_CATEGORY)]
    public void RunningOutOfTimeIsADefeatWhosePanelClosesByItself(int category)
    {
        (Stage.mSelectedDungeonCount, Stage.mIsContinueBoss) = (3, true);
        Player.EnterStage(category, 1);
        WaitForStep(GAME_STEP_FINISH);
        // At this step the defeat is decided but its panel is not up yet; it appears by the time
        // the basic stage is back, and goes without a tap.
        Assert.False(Player.Sees<ClearFailPanel>());
        AssertBasicStageResumes();
        Player.AssertSees("ClearFailed");
        Assert.Equal((1, false), (Stage.mSelectedDungeonCount, Stage.mIsContinueBoss));
        Player.Wait(5);
        Assert.False(Player.Sees<ClearFailPanel>());
    }
}
