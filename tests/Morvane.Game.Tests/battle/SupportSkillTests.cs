/*
 * Drops the support skill on the field through its real button and taps, and checks the hold it
 * puts on enemies, its limit of one use per stage, and its charges. Those are read from and
 * written to the inventory count of ITEM_HELP_STOP.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class SupportSkillTests : BattleTest
{
    private static HelpSkillManager Support => HelpSkillManager.instance;

    [Fact]
    public void ItIsDroppedOnTheFieldOnceAStageAndHoldsTheEnemiesNearItForAMoment()
    {
        Player.WaitUntil(() => Player.Enemies() is [{ Mover.currentWaypoint: 2 }, ..]);
        var (near, far, held) = (Player.Enemies()[0], Player.Enemies()[^1], Held(ITEM_HELP_STOP));
        Player.Tap(Support.Button);
        // A tap off the field must leave the panel open and use no charge, as the later count of
        // held - 1 confirms.
        Player.TapAt(Player.Runtime.Camera.WorldToCanvas(new Vector2(0, 0.81f)));
        Assert.True(Support.mHelpSkillPanel.Active);

        Player.TapWorld(near);
        Player.Wait(0.6);
        var place = near.Position;
        // The enemy stands still from 0.6 to 1.8 seconds after the drop and has moved again by
        // 2.3.
        Player.Wait(1.2);
        Assert.Equal((place, false, held - 1), (near.Position, far.Mover.isStop, Held(ITEM_HELP_STOP)));
        // The tap that placed the skill landed on an enemy but must not also select it as a
        // target.
        Assert.Null(Stage.mSelectedTarget);
        Player.Wait(0.5);
        Assert.NotEqual(place, near.Position);

        Player.Tap(Support.Button);
        Player.AssertSees("HelpSkillAlready");
        Player.EnterStage(BASIC_STAGE_CATEGORY, 0);
        Assert.True(Support.Button.IsReady);
    }

    [Fact]
    public void ItsChargesAreTheInventorysHoweverTheyCameOrWent()
    {
        SetHeld(ITEM_HELP_STOP, 0);
        Player.Tap(Support.Button);
        Player.AssertSees("HelpSkillNone");

        SetHeld(ITEM_HELP_STOP, 1);
        Player.Tap(Support.Button);
        Assert.True(Support.mHelpSkillPanel.Active);
        // The charge vanishes while the player is still aiming, so the count must be checked again
        // at the drop, or it would fall to -1.
        SetHeld(ITEM_HELP_STOP, 0);
        Player.TapAt(BattleField.Centre);
        Assert.Equal((0, false), (Held(ITEM_HELP_STOP), Player.Sees<SkillMagic>()));
    }
}
