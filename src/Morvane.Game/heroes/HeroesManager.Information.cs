/*
 * Shows panels that change nothing: the range pages of the open hero and a summary of the deck.
 * Each is built on opening, unless it exists already, and destroyed on closing. Page turns go
 * through ShowRangePage, which keeps the current page in mCurRanage. The status panel is filled by
 * updateUseHeroGrid and updateUseStateGrid, which read the deck afresh at each call.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The panels that only explain, such as a hero's range and the account's status.
public sealed partial class HeroesManager
{
    private RangePanel? mInfoRangePanel;
    private AccountStatusPanel? mMainStatusPanel;
    private int mCurRanage;

    /// <summary>From the player's rank record. One who has no rank yet has only a dash there, but still a name.</summary>
    private static string Nickname =>
        PermManager.instance.myRankData.nickname is { } ranked and not RankItem.dash ? ranked : PermManager.instance.GetNickName();

    public void onOpenInfoRangePanel()
    {
        if (mInfoRangePanel.Exists())
            return;

        mInfoRangePanel = Canvas.Add(new RangePanel());
        mInfoRangePanel.Close.OnClick(onCloseInfoRangePanel);
        mInfoRangePanel.Previous.OnClick(onPrevInfoRangeImage);
        mInfoRangePanel.Next.OnClick(onNextInfoRangeImage);
        ShowRangePage(0);
    }

    /// <summary>
    /// Adding 2 instead of subtracting 1 keeps the remainder from going negative: page 0 gives 2 %
    /// 3 = 2, the last page, and page 2 gives 4 % 3 = 1.
    /// </summary>
    public void onPrevInfoRangeImage() => ShowRangePage(mCurRanage + HeroSprites.RangePages - 1);

    public void onNextInfoRangeImage() => ShowRangePage(mCurRanage + 1);

    public void onCloseInfoRangePanel() => mInfoRangePanel?.Destroy();

    /// <summary>Sums up the loaded deck. A panel that is open already keeps what it shows.</summary>
    public void onOpenMainStatusPanel()
    {
        if (mMainStatusPanel.Exists())
            return;

        mMainStatusPanel = Canvas.Add(new AccountStatusPanel(mMainMgr.Level, Nickname));
        mMainStatusPanel.Close.OnClick(onCloseMainStatusPanel);
        updateUseHeroGrid();
        updateUseStateGrid();
    }

    public void updateUseHeroGrid() => mMainStatusPanel?.ShowHeroes(DeckHeroes());

    public void updateUseStateGrid()
    {
        var heroes = DeckHeroes();
        var stage = MainSpawnManager.instance;
        mMainStatusPanel?.ShowFigures(
        [
            FormatDouble(Total(hero => AttackOf(hero.HeroNo))),
            FormatDouble(Mean(hero => hero.HeroLevel + 1)),
            FormatDouble(Mean(hero => AttackOf(hero.HeroNo))),
            .. Enumerable.Range(0, STATS_ORIGIN_LEN).Select(MeanBonus),
            HeroTexts.Percent(getStatsValue(STATS_COINPLUS) + stage.mOptionCoinPlus),
            HeroTexts.Percent(getStatsValue(STATS_EXPPLUS) + stage.mOptionExpPlus),
        ]);

        double Total(Func<HeroesData, double> figure) => heroes.Sum(figure);
        // The divisor is at least 1, so an empty deck shows 0 and not NaN. Two heroes with stored
        // levels 9 and 19 average (10 + 20) / 2 = 15.
        double Mean(Func<HeroesData, double> figure) => Total(figure) / Math.Max(heroes.Count, 1);
        string MeanBonus(int type) => HeroTexts.Percent(Mean(hero => StatBonus.Of(hero.HeroNo, type).WithoutOptions));
    }

    public void onCloseMainStatusPanel() => mMainStatusPanel?.Destroy();

    /// <summary>
    /// Negative deck entries name no hero and are dropped, so the means count only the heroes
    /// placed.
    /// </summary>
    private List<HeroesData> DeckHeroes() =>
        [.. DeckManager.instance.mHeroDeckList.Where(no => no >= 0).Select(getHeroesDataByHeroNo)];

    /// <summary>
    /// Takes any page number from 0 up and wraps it. The stored page moves only while the panel
    /// exists, and a hero must be open.
    /// </summary>
    private void ShowRangePage(int page)
    {
        if (mInfoRangePanel.Exists())
            mInfoRangePanel.Show(OpenHero, mCurRanage = page % HeroSprites.RangePages);
    }
}
