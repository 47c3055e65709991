namespace Morvane.Harness;

// The ways through the bottom menu.
internal sealed partial class Hands
{
    /// <summary>Opens a page of the bottom menu, unless it is open.</summary>
    public T Open<T>(T page)
        where T : Widget
    {
        if (!page.Active)
            Tap(Screen.Menu.ButtonOf(page));
        return page;
    }

    /// <summary>Closes the menu's open page, which uncovers the field.</summary>
    public void GoToField()
    {
        if (Screen.Menu.Buttons.FirstOrDefault(button => button.IsChosen) is { } open)
            Tap(open);
    }

    public HeroListPanel OpenHeroTab(int tab)
    {
        var list = Open(Screen.HeroList);
        if (list.Detail.Active)
            Tap(list.Detail.Close);
        if (!list.Tabs[tab].IsChosen)
            Tap(list.Tabs[tab]);
        return list;
    }

    public HeroDetailPanel OpenHero(HeroesData hero)
    {
        var list = Screen.HeroList;
        if (list.Detail.IsActiveInTree && Heroes.mCurOpenHero == hero.HeroNo)
            return list.Detail;

        OpenHeroTab(0);
        Tap(() => list.Grid.Children.OfType<HeroCard>().Last(card => card.HeroNo == hero.HeroNo));
        return list.Detail;
    }
}
