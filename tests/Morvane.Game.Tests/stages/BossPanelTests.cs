/*
 * Checks the ways into boss fights from the boss panel: a single challenge, a continuous run with
 * a deck per attribute, and the refusals. The tests share the helpers and the running game of
 * StagesTest, so Begin or BeginWith has to come first. A stage change takes time, so AwaitStage
 * separates the steps, except where a test taps during the change on purpose. BeatBoss fights
 * until the stage number moves, and Running then tells whether the win led to a basic stage or to
 * the next boss.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class BossPanelTests : StagesTest
{
    [Fact]
    public void ASingleChallengeOpensTheNextStage()
    {
        Begin();
        Player.Tap(Player.OpenBossPanel().Challenge);
        Assert.Equal(((BOSS_STAGE_CATEGORY, GrownAccount.Stage), false), (Running, Player.Sees<BossStagePanel>()));

        BeatBoss();
        Assert.Equal((BASIC_STAGE_CATEGORY, GrownAccount.Stage + 1), Running);

        AwaitStage();
        Stage.onClickBasicStage(2);
        AwaitStage();
        // Stage numbers count from zero and the panel from one, so stage 2 reads as 3.
        Assert.Equal("Best Stage 121\nCurrent Stage 3", Player.OpenBossPanel().Progress.Text);
    }

    [Fact]
    public void AContinuousChallengeFightsEachBossWithTheDeckChosenForIt()
    {
        // The saved text holds a single deck number. Ticking the box must widen it to one number
        // for each of the four attributes.
        Begin(saved => saved.SetPlayerText(PLAYER_BOSS_STAGE_CONTINUE, "0"));
        var panel = Player.OpenBossPanel();
        Player.Tap(panel.UseDecks);
        Assert.Equal("0,0,0,0", Account.getPlayerDataString(PLAYER_BOSS_STAGE_CONTINUE));

        var decks = Player.Find<ContinueDeckPanel>();
        // The decks are handed out in reverse, so attribute 0 gets deck 3 and attribute 3 gets
        // deck 0. A mix-up of the two numbers would show.
        foreach (var (attribute, picker) in decks.Pickers.Index())
            Player.Tap(picker.Choices[3 - attribute]);
        Assert.Equal("3,2,1,0", Account.getPlayerDataString(PLAYER_BOSS_STAGE_CONTINUE));
        Player.Tap(decks.Close);
        Player.Tap(panel.Continuous);

        for (var stageNo = GrownAccount.Stage; stageNo < GrownAccount.Stage + 2; stageNo++)
        {
            AwaitStage();
            // The same reversal is applied to the boss: a StageType of 7 gives 7 % 6 = 1 and so
            // deck 2.
            var deckNo = 3 - Stage.mBossStageInfo[stageNo].StageType % 6;
            var leader = ListText.Ints(Player.Saved.GetDeckData().Single(deck => deck.DeckNo == deckNo).HeroDeckList)[0];
            Assert.Equal(((BOSS_STAGE_CATEGORY, stageNo), leader), (Running, DeckManager.instance.mHeroDeckList[0]));
            BeatBoss();
        }
    }

    [Fact]
    public void AContinuousStartRefusedByAStageChangeIsForgotten()
    {
        Begin();
        var panel = Player.OpenBossPanel();
        // This change is deliberately not awaited, so the continuous start falls in the middle of
        // it.
        Stage.onClickBasicStage();
        Player.Tap(panel.Continuous);
        AwaitStage();

        Player.Tap(panel.Challenge);
        BeatBoss();
        // Had the refused start left its mark, this win would lead to another boss instead of a
        // basic stage.
        Assert.Equal(BASIC_STAGE_CATEGORY, Stage.mStageCategory);
    }

    [Fact]
    public void NoBossIsFoughtFromADungeon()
    {
        Begin();
        var panel = Player.OpenBossPanel();
        Stage.Enabled = true;
        Player.EnterStage(ADVENTURE_STAGE_CATEGORY, 3);

        Player.Tap(panel.Continuous);
        Player.AssertSees("InBattleOther");
        Assert.Equal(((ADVENTURE_STAGE_CATEGORY, 3), false), (Running, Stage.mIsContinueBoss));
    }

    [Fact]
    public void TheCheckMarkFollowsTheDecksAfterReopeningAndAtTheLastBoss()
    {
        BeginWith(BASIC_STAGE_CATEGORY, row => row.LastStageNo = row.MaxStageNo = int.MaxValue);
        // The stage number asked for lies beyond any chart, so the stage really entered is read
        // back here instead of assumed.
        var lastStage = Running;
        Player.Tap(Player.OpenBossPanel().UseDecks);
        Player.Tap(Player.Find<ContinueDeckPanel>().Close);
        Player.Tap(Player.Find<BossStagePanel>().Close);

        var panel = Player.OpenBossPanel();
        Assert.True(panel.UseDecks.IsOn);

        Player.Tap(panel.Continuous);
        Player.AssertSees("WarnningMsg_55");
        // The refusal also unticks the box and drops the deck mode, although both had survived
        // closing the panel.
        Assert.Equal((lastStage, false, false), (Running, panel.UseDecks.IsOn, Stage.mIsContinueBossDeck));
    }

    private void BeatBoss()
    {
        AwaitStage();
        // The number is kept before the fight, because the win itself changes mStageNo.
        var stageNo = Stage.mStageNo;
        Player.KillUntil(() => Stage.mStageNo != stageNo);
        DismissLevelUps();
    }
}
