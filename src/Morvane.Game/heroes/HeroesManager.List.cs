namespace Morvane.Game;

// The hero list and its tabs.
public sealed partial class HeroesManager
{
    private const float OwnToastTop = 470;

    private readonly Dictionary<int, HeroCard> mHeroCards = [];
    private Toasts? mOwnToasts;

    /// <summary>Each listed hero's in-deck mark, for the decks to show.</summary>
    public Dictionary<int, Widget> mHeroSelectedList { get; } = [];

    private static HeroListPanel mHeroListPanel => MainScene.instance.Screen.HeroList;

    public Dictionary<int, Widget> getHeroSelectedList() => mHeroSelectedList;

    /// <summary>Sorts the heroes and lists them afresh, with every in-deck mark hidden.</summary>
    public void updatePlayerData()
    {
        mHeroesDataList = new(mHeroesDataList.Order(new HeroComparer(DeckManager.instance)));

        // The cards are kept: this runs at every stage load, and must not take one from under the player's finger.
        foreach (var hero in mHeroesDataList.Values)
        {
            var card = CardOf(hero) ?? AddCard(hero.HeroNo);
            card.Show(hero).BringToFront();
            card.InDeckMark.Active = false;
            updateHeroListLevelUI(hero);
            updateHeroLockedUI(hero);
            updateHeroExUI(hero);
        }
    }

    public void updateHeroListLevelUI(HeroesData hd) => CardOf(hd)?.ShowLevel(hd);

    public void updateHeroLockedUI(HeroesData hd) => CardOf(hd)?.ShowLock(hd);

    /// <summary>A toast beside the hero's growth buttons, apart from the main notices.</summary>
    public void showNotipanel(string msg) => (mOwnToasts ??= Canvas.Add(new Toasts().At(0, OwnToastTop))).Show(msg, Theme.Text);

    public void updateGlobalLanguage() => mHeroListPanel.WriteCaptions();

    public void onClickHeroesTabInHeroListPanel() => SelectTab(mHeroListPanel.Heroes);

    public void onClickPropertyTabInHeroListPanel()
    {
        SelectTab(mHeroListPanel.Properties);
        refreshPropertyListPanel();
    }

    public void onClickPresetTabInHeroListPanel()
    {
        SelectTab(mHeroListPanel.Presets);
        updatePresetList();
    }

    private static void SelectTab(Widget page)
    {
        mHeroListPanel.ShowPage(page);
    }

    private void BindList()
    {
        Action[] tabHandlers = [onClickHeroesTabInHeroListPanel, onClickPropertyTabInHeroListPanel, onClickPresetTabInHeroListPanel];
        foreach (var (tab, handler) in mHeroListPanel.Tabs.Zip(tabHandlers))
            tab.OnClick(handler);

        // The menu may have put the list away with a hero open; it always comes back as the list.
        mHeroListPanel.Shown += CloseDetail;
        BindPropertyPage();
    }

    private HeroCard? CardOf(HeroesData hero) => mHeroCards.GetValueOrDefault(hero.HeroNo);

    private HeroCard AddCard(int heroNo)
    {
        var card = mHeroListPanel.Grid.Add(new HeroCard().Clicking(() => onClickDetailHero(heroNo)));
        mHeroSelectedList[heroNo] = card.InDeckMark;
        return mHeroCards[heroNo] = card;
    }

    private void RefuseAloud(string key)
    {
        Sfx.Click();
        showNotipanel(Texts.Get(key));
    }

    /// <summary>The loaded deck in its order, then everyone else by card level and level, highest first.</summary>
    private sealed class HeroComparer(DeckManager decks) : IComparer<KeyValuePair<int, HeroesData>>
    {
        public int Compare(KeyValuePair<int, HeroesData> x, KeyValuePair<int, HeroesData> y) => Rank(x.Value).CompareTo(Rank(y.Value));

        private (int, int, int) Rank(HeroesData hero) =>
            (decks.getHeroDeckIndexByHeroNo(hero.HeroNo) is >= 0 and var slot ? slot : int.MaxValue, -hero.ExLevel, -hero.HeroLevel);
    }
}
