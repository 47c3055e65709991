/*
 * Sells or uses a chosen number of one item. Both start with OpenCountNotice, whose buttons change
 * mSelectedCount and whose Confirm button runs sellItem or useItem. These share SpendSelected,
 * which takes the items, refreshes the page, closes the notice and only then gives coins or the
 * item's effect. The page methods it calls work on the cards and the selection of the item list.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Selling and using items.
public sealed partial class ItemManager
{
    /// <summary>
    /// Two hours for each item, so three items give 21600 seconds.
    /// </summary>
    private const int OfflineSecondsPerItem = 7200;
    private const int DragonJewelChance = 10;

    private ItemCountNotice? mSellNotiObj;
    /// <summary>
    /// Shared by selling and using. It returns to 1 with each new notice and whenever the selection
    /// is forgotten.
    /// </summary>
    private int mSelectedCount = 1;

    private void showSellNotification(int iNo) => OpenCountNotice("SellItem", iNo, sellItem);

    private void showUseNotification(int iNo)
    {
        if (InfoOf(iNo).Type == ITEM_TYPE_USE)
            OpenCountNotice("UseItem", iNo, useItem);
        else
            Toast.Show(Texts.Get("NotUseItem"));
    }

    /// <summary>
    /// The item number is fixed in the handlers here, so a later change of selection does not alter
    /// what is confirmed.
    /// </summary>
    private void OpenCountNotice(string titleKey, int iNo, Action<int> confirm)
    {
        mSelectedCount = 1;
        var notice = mSellNotiObj = MainScene.instance.Canvas.Add(new ItemCountNotice(Texts.Get(titleKey), iNo, getItemDataCount(iNo)));
        notice.Confirm.OnClick(() => confirm(iNo));
        notice.Cancel.OnClick(onCloseSellNotiObj);
        notice.Minus.OnClick(() => minusSelectedCount(notice.Count));
        notice.Plus.OnClick(() => plusSelectedCount(notice.Count, iNo));
    }

    private void onCloseSellNotiObj() => mSellNotiObj?.Destroy();

    private void minusSelectedCount(Label countText)
    {
        if (mSelectedCount > 1)
            countText.Text = $"{--mSelectedCount}";
    }

    private void plusSelectedCount(Label countText, int iNo)
    {
        // Asks for the held count at each tap: with 3 held, the count goes 1, 2, 3 and stays
        // there.
        if (mSelectedCount < getItemDataCount(iNo))
            countText.Text = $"{++mSelectedCount}";
    }

    private void sellItem(int iNo) => SpendSelected(iNo, count =>
    {
        // Widened before multiplying: a price of 50000 times 100000 items is 5000000000, too much
        // for an int.
        var proceeds = (long)InfoOf(iNo).Price * count;
        MainGameManager.instance.Coin += proceeds;
        MainGameManager.instance.updatePlayerData(PLAYER_COIN);
        Toast.Show(Texts.Format("WarnningMsg_47", proceeds));
    });

    private void useItem(int iNo) => SpendSelected(iNo, count => ApplyItem(iNo, count));

    /// <summary>Takes the notice's count of an item and gives what it is worth, unless it has been spent in the meantime.</summary>
    private void SpendSelected(int iNo, Action<int> give) => mPlayerDB.RunInTransaction(() =>
    {
        // When this returns false, the page is still refreshed and the notice closed, but nothing
        // is given.
        var isSpent = onUseItem(iNo, mSelectedCount);
        ShowRemainder(iNo);
        onCloseSellNotiObj();
        // Comes after the refresh, because the effect may rebuild the whole list, and runs inside
        // the same transaction as the spending.
        if (isSpent)
            give(mSelectedCount);
    });

    private void ShowRemainder(int iNo)
    {
        if (getItemDataCount(iNo) > 0)
        {
            updateSelectedItem(iNo);
            updateItemCardUI(iNo);
            return;
        }

        // Deselects first, while the card that carries the mark still exists.
        updateSelectedItem(NothingSelected);
        if (mItemCardObjList.Remove(iNo, out var card))
            card.Destroy();
    }

    private void ApplyItem(int iNo, int count)
    {
        var shop = ShopManager.instance;
        switch (iNo)
        {
            case ITEM_AUTO_OFFLINE_TWO:
                SettingsManager.instance.oepnOfflineEarningPanel(count * OfflineSecondsPerItem);
                break;
            case ITEM_DRAGON_SCALES:
                shop.onUseRandomItem(iNo, count, ITEM_DRAGON_JEWEL, 1, ITEM_DRAGON_BROKEN_JEWEL, 1, DragonJewelChance);
                // ShowRemainder touched only the used item's card, so the open tab is rebuilt to
                // show other stacks that changed.
                updatePlayerItemListData(mCurType);
                break;
            case ITEM_DUNGEON_KEYS:
                shop.onUseItem(iNo, count);
                updatePlayerItemListData(mCurType);
                break;
            case >= ITEM_TREASURE_HAT_B and <= ITEM_TREASURE_RING_B:
                // The difference counts from the range's first item: the hat gives 0, the next
                // number 1.
                shop.runSelectedTreasure(iNo - ITEM_TREASURE_HAT_B, GRADE_B, count);
                break;
            case >= ITEM_TREASURE_HAT_A and <= ITEM_TREASURE_RING_A:
                shop.runSelectedTreasure(iNo - ITEM_TREASURE_HAT_A, GRADE_A, count);
                break;
        }
    }
}
