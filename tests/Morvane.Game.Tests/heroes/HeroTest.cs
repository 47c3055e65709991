namespace Morvane.Game.Tests;

/// <summary>The steps that the tests of the hero panels share. Hero 0 stands on the field and has never been promoted.</summary>
public abstract class HeroTest : MainSceneTest
{
    protected static HeroListPanel List => Screen.HeroList;
    protected static HeroDetailPanel Detail => List.Detail;

    protected static Action<DataService> Hero(int heroNo, Action<HeroesData> change) => saved => saved.ChangeHero(heroNo, change);

    protected static long Attack(int heroNo) => Heroes.getHeroBattleDamage(heroNo, false, -2, -2, -2);

    protected HeroesData Saved(int heroNo) => Player.Saved.GetHeroesData().Single(hero => hero.HeroNo == heroNo);

    protected MagicianController OnField(int heroNo) => Player.Find<MagicianController>(placed => placed.mHeroesData.HeroNo == heroNo);

    protected void Open(int heroNo)
    {
        Player.OpenHeroTab(HeroSteps.HeroesTab);
        Player.OpenHero(heroNo);
    }

    /// <summary>Puts the pointer down on a widget and leaves it there.</summary>
    protected void PressDown(Widget widget)
    {
        Player.WaitUntil(() => Player.CanReach(widget));
        Player.Runtime.Input.PressPointer(widget.CanvasBounds.Centre);
    }

    /// <summary>Taps, and expects the attack on the field to be the hero's new, higher one at once.</summary>
    protected void TapToStrengthen(int heroNo, Widget button)
    {
        var before = OnField(heroNo).mDamage;
        Player.Tap(button);
        Assert.True(Attack(heroNo) > before);
        Assert.Equal(Attack(heroNo), OnField(heroNo).mDamage);
    }

    protected void TapIsRefused(Widget button, string toastKey)
    {
        AssertGains(0, 0, () => Player.Tap(button));
        Player.AssertSees(toastKey);
    }
}
