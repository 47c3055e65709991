/*
 * Shows the held items by type and keeps track of the selected one. Both kinds of tab go through
 * OpenTab, which colours the tab, records it in mCurType and forgets the selection; the caller
 * then rebuilds the cards and sets the detail area. mItemCardObjList and mCombCardObjList map
 * numbers to the cards on the page, so they are emptied whenever the cards are destroyed. The
 * detail buttons are wired once in onPlayerSetup and act on whatever is selected when they are
 * tapped.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The item page: its tabs, its cards and the selected item.
public sealed partial class ItemManager
{
    private const int NothingSelected = -1;
    /// <summary>
    /// Shares its number range with the item types, because TabOf and mCurType take either.
    /// </summary>
    private const int CombinationTab = 3;

    private readonly Dictionary<int, ItemTile> mItemCardObjList = [];
    private int mSelectedItemNo = NothingSelected;
    /// <summary>
    /// The open tab, by which ApplyItem rebuilds the list after a use.
    /// </summary>
    private int mCurType = ITEM_TYPE_ALL;

    private static ItemListPanel mItemListMainPanel => MainScene.instance.Screen.Items;

    public void onPlayerSetup()
    {
        foreach (var type in (int[])[ITEM_TYPE_ALL, ITEM_TYPE_USE, ITEM_TYPE_RARE, ITEM_TYPE_ETC])
            TabOf(type).OnClick(() => onClickItemListPanelByType(type));
        TabOf(CombinationTab).OnClick(onClickCombinationListPanel);
        mItemListMainPanel.Close.OnClick(onCloseItemListPanel);
        // The field is read at the tap, not here, so one handler serves each later selection.
        mItemListMainPanel.Detail.Sell.OnClick(() => showSellNotification(mSelectedItemNo));
        mItemListMainPanel.Detail.Use.OnClick(() => showUseNotification(mSelectedItemNo));
        mItemListMainPanel.Detail.Combine.OnClick(() => showCombinationPanel(mSelectedCombNo));
    }

    /// <summary>Lists the items of one type, or with -1 all of them, and selects the first.</summary>
    public void onClickItemListPanelByType(int type)
    {
        OpenTab(type);
        updatePlayerItemListData(type);
        // Runs after the list is built, when emptied stacks are gone. A tab without items yields
        // NothingSelected and clears the detail area.
        updateSelectedItem(HeldItemsOfType(type).FirstOrDefault(NothingSelected));
    }

    public void onCloseItemListPanel()
    {
        ForgetSelection();
        mCurType = ITEM_TYPE_ALL;
        ClearCards();
        MainGameManager.instance.allCloseListPanel(-1);
    }

    /// <summary>
    /// Shifts the type so that ITEM_TYPE_ALL gets index 0; if that is -1, the combination tab 3 is
    /// at index 4.
    /// </summary>
    private static TextButton TabOf(int type) => mItemListMainPanel.Tabs[type - ITEM_TYPE_ALL];

    private static void disalbeAllButtonUI()
    {
        foreach (var tab in mItemListMainPanel.Tabs)
            tab.SetSprite("UI/Item/Btn_MainButton_Gray");
    }

    private void enableButtonUI(int type)
    {
        TabOf(type).SetSprite("UI/Item/Btn_MainButton_Blue");
        mCurType = type;
    }

    private void OpenTab(int type)
    {
        disalbeAllButtonUI();
        enableButtonUI(type);
        ForgetSelection();
        mItemListMainPanel.ShowList(ofRecipes: type == CombinationTab);
    }

    private void ForgetSelection()
    {
        // Resets the numbers only. The marks vanish with the cards, which the callers go on to
        // clear.
        mSelectedItemNo = mSelectedCombNo = NothingSelected;
        mSelectedCount = 1;
    }

    /// <summary>
    /// Evaluated lazily, so each enumeration sees the items held at that moment.
    /// </summary>
    private IEnumerable<int> HeldItemsOfType(int type) =>
        mItemData.Keys.Where(itemNo => type == ITEM_TYPE_ALL || InfoOf(itemNo).Type == type);

    private void ClearCards()
    {
        mCombCardObjList.Clear();
        mItemListMainPanel.Recipes.DestroyChildren();
        mItemCardObjList.Clear();
        mItemListMainPanel.Items.DestroyChildren();
    }

    private void updatePlayerItemListData(int type)
    {
        ClearCards();
        // ToList completes the selection before the first Discard, so mItemData is not being
        // enumerated while stacks are dropped.
        mItemData.Values.Where(stack => stack.Count <= 0).ToList().ForEach(Discard);
        foreach (var itemNo in HeldItemsOfType(type))
        {
            var card = mItemCardObjList[itemNo] = mItemListMainPanel.Items.Add(new ItemTile());
            card.OnClick(() => updateSelectedItem(itemNo));
            updateItemCardUI(itemNo);
        }
    }

    /// <summary>
    /// Needs a card for the item in the dictionary; the indexer throws without one.
    /// </summary>
    private void updateItemCardUI(int iNo) => mItemCardObjList[iNo].Show(iNo, $"{getItemDataCount(iNo)}");

    private void updateSelectedItem(int no)
    {
        // Unmarks the old card while its number is still known. Numbers without a card are
        // skipped.
        mItemCardObjList.GetValueOrDefault(mSelectedItemNo)?.Selection.Active = false;
        mItemCardObjList.GetValueOrDefault(no)?.Selection.Active = true;
        mSelectedItemNo = no;
        if (no < 0)
            mItemListMainPanel.Detail.ShowNothing();
        else
            mItemListMainPanel.Detail.ShowHeld(InfoOf(no));
    }
}
