using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The summons and the shop's tabs. It keeps running while the shop is closed, for items, posts and the advert timers.</summary>
public sealed partial class ShopManager : Component
{
    private readonly DataService mPlayerDB = DataService.Player;

    public static ShopManager instance => Live<ShopManager>();

    private static ShopPanel mSummonMainPanel => MainScene.instance.Screen.Shop;

    private static Widget Canvas => MainScene.instance.Canvas;

    private static MainGameManager mMainMgr => MainGameManager.instance;

    public void onInitialize()
    {
        Canvas.Add(mSummonListPanel.Hidden());
        mSummonMainPanel.Mileage.ShowBalance(MainScene.instance.Screen.MilepointLabel);
        mSummonMainPanel.Mileage.OnClick(onOpenMilePointPanel);
        BindSummonPage();
        BindResultOverlay();
        BindSupportPage();
    }

    public void onPlayerSetup()
    {
        LoadSummonData();
        LoadProducts();
        mPrevTime = Time.Now;
        initPlayerAdsShop();
    }

    /// <summary>Brings the level bars up to date as the shop opens.</summary>
    public void onClickShopPanel()
    {
        updateMagicHeroSummonProgress();
        updateArcherHeroSummonProgress();
        updateTreasureSummonProgress();
        updateWeaponSummonProgress();
        updateBowSummonProgress();
    }

    public void onClickShowMagicPanel() => ShowHeroClass(HERO_MODE_WIZARD);

    public void onClickShowArcherPanel() => ShowHeroClass(HERO_MODE_ARCHER);

    /// <summary>Whether the summon page is on its wizard tab, be the shop open or not.</summary>
    public bool isMagicShopOpened() => mSummonMainPanel.Summons.EntryOf(SUMMON_HERO).Active;

    protected override void OnUpdate()
    {
        AdvanceRun();
        updateTimerAds();
    }

    private static void RefreshHeroList()
    {
        HeroesManager.instance.updatePlayerData();
        DeckManager.instance.updateHeroSelectedCheck();
    }

    private static void ShowHeroClass(int heroMode)
    {
        mSummonMainPanel.Summons.ShowHeroClass(heroMode);
        Preferences.SetInt(SYS_SHOP_HERO_TYPE, heroMode);
    }

    /// <summary>Takes a price in crystals and hands over the goods, both or neither; says so when the crystals do not suffice.</summary>
    private void BuyForCrystals(int price, Action handOver)
    {
        if (mMainMgr.Crystal < price)
        {
            Toast.Show(Texts.Get("WarnningMsg_0"));
            return;
        }

        mPlayerDB.RunInTransaction(() =>
        {
            mMainMgr.Crystal -= price;
            handOver();
        });
    }

    private void BindSummonPage()
    {
        mSummonMainPanel.Summons.WizardTab.OnClick(onClickShowMagicPanel);
        mSummonMainPanel.Summons.ArcherTab.OnClick(onClickShowArcherPanel);
        foreach (var kind in SummonKind.All)
        {
            var entry = mSummonMainPanel.Summons.EntryOf(kind.No);
            BindSummonButtons(kind, entry.Buttons);
            entry.Advert.OnClick(() => onPlayAdsShop(kind.AdsSlot));
            entry.Odds.OnClick(() => ProbabilityManager.instance.onOpenProbabilityPanel(kind.ProbType));
        }
    }

    private void BindSummonButtons(SummonKind kind, IEnumerable<SummonButton> buttons)
    {
        foreach (var button in buttons)
            button.OnClick(() => RunPaid(kind, button.Batch.Func));
    }
}
