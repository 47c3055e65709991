/*
 * Plays the basic stage through kills, stage switches, drops and speed changes, and checks what is
 * paid, saved and shown. The tests kill enemies themselves through the helpers of BattleTest,
 * whose heroes stay off the field, so coins can be compared exactly with the number of kills.
 * Those that switch stages end up checking that the basic stage runs again with its kill count at
 * 0.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class BasicStageTests : BattleTest
{
    [Fact]
    public void TheLastKillBringsABonusEnemyThatPays25KillsAndStoresTheClearTime()
    {
        Player.EnterStage(BASIC_STAGE_CATEGORY, GrownAccount.Stage);
        var (coins, loaded, total) = (Account.Coin, Time.Now, Stage.mTotalEnemyCount);
        Kill(total);
        Assert.Equal((total * Stage.getStageCoin(), "100%"), (Account.Coin - coins, Plate.KillBar.Label.Text));
        Assert.Equal(EnemyRole.Bonus, Assert.Single(Player.Enemies()).Template.Role);

        // Waits until just past 81 seconds after loading, so that the time stored on the bonus
        // kill is 81 in whole seconds.
        Player.WaitUntil(() => Time.Now - loaded > 81);
        Kill(1);
        Assert.Equal((total + BASIC_STAGE_REWARD_COUNT) * Stage.getStageCoin(), Account.Coin - coins);
        // The new time is averaged with the 60 already saved, in whole numbers: 141 / 2 gives 70.
        Assert.Equal((60 + 81) / 2, Saved(BASIC_STAGE_CATEGORY).ClearTime);
        AssertBasicStageResumes();
    }

    [Fact]
    public void EnemiesClearedByASwitchOrLostWhileTheGameIsStoppedPayNothing()
    {
        Player.WaitUntil(() => Player.Enemies().Count > 3);
        var coins = Account.Coin;
        Time.Scale = 0;
        Kill(1);
        Stage.initGamePlaySpeed();
        Stage.onClickBasicStage(4);
        // The switch to stage 4 is already under way, so this click changes nothing, and the enemy
        // killed next still belongs to the stage being cleared and pays nothing.
        Stage.onClickBasicStage(9);
        Kill(1);
        AssertBasicStageResumes(4);
        Assert.Equal((coins, 4), (Account.Coin, Saved(BASIC_STAGE_CATEGORY).LastStageNo));
    }

    [Fact]
    public void DropsAreRolledItemByItemAndRaisedByTheirBuffAndTheEventHour()
    {
        var row = Stage.mBasicStageInfo[Stage.mStageNo];
        // Items are split by commas and their probabilities by slashes. 10000 makes a drop certain
        // and 0 rules it out, so the result does not depend on luck.
        Stage.mBasicStageInfo[row.StageNo] = row with { ItemNo = "0,30,1", ItemProb = "10000/10000/0" };
        Account.enableAdsPassive(ADS_PASSIVE_STONE);
        Stage.updateGamePlusPassive(2);
        var before = (Stones: Held(0), Gems: Held(30), Dice: Held(1));
        Kill(1);
        Assert.Equal((before.Stones + 5, before.Gems + 3, before.Dice), (Held(0), Held(30), Held(1)));
        Player.AssertSees("Item_30");
        Player.Wait(3);
        Assert.False(Player.Sees<DropNotice>());
    }

    [Fact]
    public void AnEnemyWalksTheLoopFacingItsWayAndPassesBehindTheHeroesAtTheTop()
    {
        Player.EnterStage(BASIC_STAGE_CATEGORY, 0);
        var enemy = NextEnemy();
        // A side takes 1 / 0.19, about 5.3 seconds. Waiting half of that first puts the enemy in
        // the middle of a side at each check, far from the corners where its facing changes.
        Player.Wait(0.5 / 0.19);
        (float, float, bool)[] sides = [(-0.7f, 0, false), (0, -0.7f, false), (0.7f, 0, true), (0, 0.7f, true), (-0.7f, 0, false)];
        foreach (var (x, y, facesLeft) in sides)
        {
            Assert.Equal(x, enemy.Position.X, 0.06f);
            Assert.Equal(y, enemy.Position.Y, 0.06f);
            Assert.Equal((facesLeft, y > 0), (enemy.Body.FacesLeft, enemy.Body.Layer < FieldLayers.Heroes));
            Player.Wait(1 / 0.19);
        }
    }

    [Fact]
    public void TheChosenSpeedOutlastsARestartAndFollowsTheEventHourAtTheNextStage()
    {
        Player.Tap(Stage.Hud.SpeedButton);
        Player.Tap(Stage.Hud.AutoButton);
        Player.Restart();
        Assert.Equal((1.3f, true, false), (Time.Scale, Stage.mGameAutoBattle, Stage.Hud.HotTimeButton.Active));

        Stage.updateGameSpeed(1.5f);
        Stage.updateGamePlusPassive(2);
        Player.Tap(Stage.Hud.HotTimeButton);
        Player.AssertSees("HotTiimeCont0");
        // The event hour's 1.5 is not applied to the running stage; it takes effect when the stage
        // is entered again.
        Assert.Equal(1.3f, Time.Scale);
        Stage.onClickBasicStage();
        AssertBasicStageResumes();
        Assert.True(Time.Scale == 1.5f && Player.Sees("x1.5"));

        Player.Tap(Stage.Hud.SpeedButton);
        Assert.True(Time.Scale == 1 && Player.Sees("x1.0"));
    }
}
