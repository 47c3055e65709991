/*
 * Opens and closes the pages of the bottom menu and switches the shop's tabs. A page button goes
 * through CloseOthersAndToggle, which closes everything else, flips its own page and tells whether
 * it is now open, so that the handler can fill it and report to the guide. Closing goes through
 * CloseMenuPanel, because leaving the deck or the shop has effects of its own. Menu holds the open
 * state, and no copy is kept here.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The bottom menu and its pages.
public sealed partial class MainGameManager
{
    /// <summary>
    /// These numbers are also positions: they index Menu.Buttons, follow the order of the handlers
    /// in BindMenu and end the caption keys. allCloseListPanel loops from the first to the last, so
    /// a new page must fit all of these.
    /// </summary>
    private const int HeroMenu = 0;
    private const int DeckMenu = 1;
    private const int ItemMenu = 2;
    private const int DungeonMenu = 3;
    private const int StoreMenu = 4;

    private const int SummonTab = 0;
    private const int ResourcesTab = 1;
    private const int PackageTab = 2;
    private const int HelpSkillTab = 3;

    private static BottomMenu Menu => Screen.Menu;

    private static bool IsInBasicStage => MainSpawnManager.instance.mStageCategory == BASIC_STAGE_CATEGORY;

    public void onClickHeroListPanel()
    {
        if (!CloseOthersAndToggle(HeroMenu))
            return;

        GuideManager.Report();
        HeroesManager.instance.updatePresetCoinPrice();
    }

    /// <summary>The deck button.</summary>
    public void onClickEquipListPanel()
    {
        // Checked before anything is closed, so a refused press leaves the open pages alone.
        if (!IsInBasicStage)
        {
            showNotipanel(Texts.Get("WarnningMsg_63"));
            return;
        }

        // Played by hand, because BindMenu takes the sound off this button.
        Sfx.Click();
        if (CloseOthersAndToggle(DeckMenu))
        {
            DeckManager.instance.onClickDeckDetail();
            GuideManager.Report();
        }
        else
        {
            // Reported under its own option, so that the guide can tell closing from opening.
            GuideManager.Report(GuideScript.DeckClosed);
        }
    }

    public void onClickItemListPanel()
    {
        if (CloseOthersAndToggle(ItemMenu))
            ItemManager.instance.onClickItemListPanelByType(ITEM_TYPE_ALL);
    }

    public void onClickDungeonListPanel()
    {
        if (!IsInBasicStage)
        {
            showNotipanel(Texts.Get("InBattleOther"));
            return;
        }

        Sfx.Click();
        CloseOthersAndToggle(DungeonMenu);
    }

    public void onClickStoreListPanel()
    {
        if (!CloseOthersAndToggle(StoreMenu))
            return;

        var heroType = Preferences.GetInt(SYS_SHOP_HERO_TYPE);
        // Any other stored type skips both branches, and only the shop panel call below is made.
        if (heroType == HERO_MODE_ARCHER)
            ShopManager.instance.onClickShowArcherPanel();
        else if (heroType == HERO_MODE_WIZARD)
            ShopManager.instance.onClickShowMagicPanel();
        ShopManager.instance.onClickShopPanel();
        GuideManager.Report();
    }

    public void onClickSummonListPanel() => SelectStoreTab(SummonTab, null);

    public void onClickResourcesListPanel() => SelectStoreTab(ResourcesTab, ShopManager.instance.updateResourcesContent);

    public void onClickPackageListPanel() => SelectStoreTab(PackageTab, ShopManager.instance.updatePackagesContent);

    public void onClickHelpSkillListPanel() => SelectStoreTab(HelpSkillTab, ShopManager.instance.updatePackagesContent);

    /// <summary>Closes the detail panels and every menu panel but <paramref name="panelNo"/>; -1 spares none.</summary>
    public void allCloseListPanel(int panelNo)
    {
        WeaponManager.instance.onCloseWeaponDetailPanel();
        TreasureManager.instance.onCloseTreasureDetailPanel();
        HeroesManager.instance.closeSelectHeroPanel();
        // The spared page keeps its state, so CloseOthersAndToggle can still see whether it was
        // open.
        for (var menu = HeroMenu; menu <= StoreMenu; menu++)
        {
            if (menu != panelNo)
                CloseMenuPanel(menu);
        }
    }

    /// <summary>Closes the panels that are only for basic stages.</summary>
    public void closeDontShowPanel()
    {
        // If the deck page was open and the deck has changed, this also brings up the restart
        // notice.
        CloseMenuPanel(DeckMenu);
        CloseMenuPanel(DungeonMenu);
    }

    /// <summary>After a deck has changed, asks whether to restart the stage with it.</summary>
    public void showDeckUpdateNotification()
    {
        if (!DeckManager.instance.mIsUpdateedDeck)
            return;

        var notice = Canvas.Add(new DeckChangedNotice());
        notice.ApplyNow.OnClick(() => MainSpawnManager.instance.onClickBasicStage());
        // A second handler on the same button: one restarts the stage, the other removes the
        // notice. Both are needed, so OnClick must add handlers and not replace them.
        notice.ApplyNow.OnClick(notice.Destroy);
        notice.Later.OnClick(notice.Destroy);
        // Reported as soon as the notice appears, whichever button the player then presses.
        QuestManager.instance.updateDoingQuestPanel(DOING_QUEST_CHANGE_DECK);
    }

    /// <summary>Makes room for the rows of battle cards. The bar never grows beyond two.</summary>
    public void moveBattleHeroListPanel(int low)
    {
        // 1 gives one row, 2 and 3 give two, and any other number leaves the bar as it is.
        if (low is >= 1 and <= 3)
            Screen.FitHeroBar(twoRows: low > 1);
    }

    private static void initLanguageData()
    {
        // The button's position completes the text key, so the fourth button takes MainGame_3.
        foreach (var (menu, button) in Menu.Buttons.Index())
            button.Caption.Text = Texts.Get($"MainGame_{menu}");
    }

    private void BindMenu()
    {
        Bind(Menu.Buttons,
            onClickHeroListPanel, onClickEquipListPanel, onClickItemListPanel, onClickDungeonListPanel, onClickStoreListPanel);

        // Outside a basic stage these two only say why not, without a click.
        Menu.Buttons[DeckMenu].Sounding(null);
        Menu.Buttons[DungeonMenu].Sounding(null);

        Bind(Screen.Shop.Tabs,
            onClickSummonListPanel, onClickResourcesListPanel, onClickPackageListPanel, onClickHelpSkillListPanel);
        Screen.Shop.ShowPage(SummonTab);

        static void Bind(IEnumerable<Widget> buttons, params Action[] handlers)
        {
            // Zip pairs by position and stops at the shorter list, so a button without a handler
            // stays unbound and raises no error.
            foreach (var (button, handler) in buttons.Zip(handlers))
                button.OnClick(handler);
        }
    }

    /// <summary>Whether the panel is open afterwards.</summary>
    private bool CloseOthersAndToggle(int menu)
    {
        allCloseListPanel(menu);
        // A press on the button of an open page closes it, and the result is then false.
        if (Menu.IsOpen(menu))
            CloseMenuPanel(menu);
        else
            Menu.SetOpen(menu, true);
        return Menu.IsOpen(menu);
    }

    private void CloseMenuPanel(int menu)
    {
        // Keeps the effects below to pages that were really open. Without it, opening any other
        // page would reset the shop and could bring up the deck notice again.
        if (!Menu.IsOpen(menu))
            return;

        Menu.SetOpen(menu, false);
        if (menu == DeckMenu)
        {
            showDeckUpdateNotification();
        }
        else if (menu == StoreMenu)
        {
            ShopManager.instance.closePackagesContent();
            // Puts the shop back on its first tab, so that it does not reopen on the tab left
            // last.
            onClickSummonListPanel();
        }
    }

    private static void SelectStoreTab(int tab, Action? refresh)
    {
        // The content is refreshed before its page is shown; the summon tab passes null and has
        // nothing to refresh.
        refresh?.Invoke();
        Screen.Shop.ShowPage(tab);
    }
}
