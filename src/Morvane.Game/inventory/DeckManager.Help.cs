/*
 * Runs the help window, its one-time rewards and the separate attribute window. Opening the help
 * window creates the panel, binds its buttons to the methods here and shows the remembered tab.
 * The tab and the three range choices live in fields, so they outlast a closed window. Claiming
 * stores a flag per tab in the player data, and the page's dot follows those flags.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The help window, which pays once for each tab read, and the table of attributes.
public sealed partial class DeckManager
{
    public const int InfoTabCrystals = 100;

    private const int InfoTabCount = 4;
    private const int RangeTab = 2;

    private GameInformationPanel? mInformationPanel;
    private AttributePanel? mAttributePanel;
    private int mInfoTabIndex;
    private int mInfoTabRanage;
    private int mInfoTabProm;
    private int mInfoTabHeroType = HERO_MODE_WIZARD;

    /// <summary>Whether some tab's reward is still to be taken.</summary>
    public bool isInfoNotiEnabled() => Enumerable.Range(0, InfoTabCount).Any(IsInfoUnclaimed);

    /// <summary>Opens the help window on the tab that was read last.</summary>
    public void onOpenInformationPanel()
    {
        if (mInformationPanel.Exists())
            return;

        // The field must be set before updateInfoTabIndex runs below, because ShowRange does
        // nothing without an existing panel.
        var panel = mInformationPanel = MainScene.instance.Canvas.Add(new GameInformationPanel());
        panel.Close.OnClick(onCloseInformationPanel);
        panel.Claim.OnClick(ClaimInfoReward);
        panel.Range.Previous.OnClick(onPrevInfoRangeImage);
        panel.Range.Next.OnClick(onNextInfoRangeImage);
        BindTabs(panel.Tabs, updateInfoTabIndex);
        // The fields are read at the tap, not at binding, so changing the promotion keeps the hero
        // type and picture chosen by then.
        BindTabs(panel.Range.Promotions, promotion => ShowRange(mInfoTabHeroType, promotion, mInfoTabRanage));
        BindTabs(panel.Range.HeroTypes, heroType => ShowRange(heroType, mInfoTabProm, mInfoTabRanage));
        updateInfoTabIndex(mInfoTabIndex);

        static void BindTabs(IEnumerable<Tab> tabs, Action<int> choose)
        {
            // A tab's position is the value passed on, so the order of the tabs must match the
            // numbering of tabs, promotions and hero types.
            foreach (var (index, tab) in tabs.Index())
                tab.OnClick(() => choose(index));
        }
    }

    public void updateInfoTabIndex(int idx)
    {
        mInfoTabIndex = idx;
        mInformationPanel?.ShowTab(idx, offersReward: IsInfoUnclaimed(idx));
        // Each visit to the range tab starts at the first picture but keeps hero type and
        // promotion.
        if (idx == RangeTab)
            ShowRange(mInfoTabHeroType, mInfoTabProm, picture: 0);
    }

    /// <summary>
    /// Going forward by all pages but one is one step back and keeps the remainder from turning
    /// negative: with 3 pages, page 0 gives (0 + 2) % 3 = 2.
    /// </summary>
    public void onPrevInfoRangeImage() => StepRangePicture(HeroSprites.RangePages - 1);

    public void onNextInfoRangeImage() => StepRangePicture(1);

    public void onCloseInformationPanel() => mInformationPanel?.Destroy();

    public void onOpenAttributePanel()
    {
        if (mAttributePanel.Exists())
            return;

        mAttributePanel = MainScene.instance.Canvas.Add(new AttributePanel());
        mAttributePanel.Close.OnClick(onCloseAttributePanel);
    }

    public void onCloseAttributePanel() => mAttributePanel?.Destroy();

    /// <summary>
    /// The flags take InfoTabCount consecutive keys from PLAYER_INFO_HEROES on, tab 2 using the
    /// base plus 2; 0 means not yet taken.
    /// </summary>
    private static bool IsInfoUnclaimed(int tab) => MainGameManager.instance.getPlayerDataInteger(PLAYER_INFO_HEROES + tab) == 0;

    private void ShowInfoDot() => Page.InformationDot.Active = isInfoNotiEnabled();

    private void ClaimInfoReward()
    {
        var account = MainGameManager.instance;
        // Flag and crystals are written in one transaction, so that neither is stored without the
        // other.
        mPlayerDB.RunInTransaction(() =>
        {
            account.setPlayerDataInteger(PLAYER_INFO_HEROES + mInfoTabIndex, 1);
            account.Crystal += InfoTabCrystals;
        });
        Toast.Show(Texts.Format("WarnningMsg_45", InfoTabCrystals));
        mInformationPanel?.ShowTab(mInfoTabIndex, offersReward: false);
        ShowInfoDot();
    }

    private void StepRangePicture(int steps) =>
        ShowRange(mInfoTabHeroType, mInfoTabProm, (mInfoTabRanage + steps) % HeroSprites.RangePages);

    private void ShowRange(int heroType, int promotion, int picture)
    {
        // Returns before the fields are written, so a choice is remembered only if a window was
        // there to show it.
        if (!mInformationPanel.Exists())
            return;

        (mInfoTabHeroType, mInfoTabProm, mInfoTabRanage) = (heroType, promotion, picture);
        mInformationPanel.Range.Show(heroType, promotion, picture);
    }
}
