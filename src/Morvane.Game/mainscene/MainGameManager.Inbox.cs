/*
 * Gathers posts from PermManager, purchases from IAPManager and a daily gift worked out on demand
 * into one panel. onOpenInboxPanel rebuilds the rows and gives each its own claim handler. After a
 * successful claim the handler opens the panel again, so the list is drawn afresh, and the mail
 * dot is refreshed too. Whether the daily gift is due rests on one stored number,
 * PLAYER_DAILY_POST_DATE, compared with PostTime.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The inbox, and taking what a post holds.
public sealed partial class MainGameManager
{
    /// <summary>
    /// 999,999 is still written out in full; 1,000,000 goes through FormatNumber2.
    /// </summary>
    private const int LargestPlainAmount = 999_999;

    private static InboxPanel mInboxPanel => MainScene.instance.Inbox;

    /// <summary>Shows the inbox's dot while any post is waiting.</summary>
    public void updateUpsideUI0() => Screen.MailButton.Dot.Active =
        PermManager.instance.mPostDataList.Count > 0
        || IAPManager.instance.getIapPostDataList().Count > 0
        || getDailyPostDataList() is not null;

    /// <summary>The daily gift, if it is due. Gifts that were not taken do not add up.</summary>
    public PostData? getDailyPostDataList()
    {
        var now = PostTime();
        var dueFrom = getPlayerDataInteger(PLAYER_DAILY_POST_DATE);
        if (TimeToInt(now) < dueFrom)
            return null;

        var delivery = DailyPost.LastDelivery(now);
        // Asking does not take the gift, but it does store the latest delivery as the due time.
        // The write is skipped when that time is already stored.
        setPlayerDataInteger(PLAYER_DAILY_POST_DATE, TimeToInt(delivery));
        return DailyPost.Of(delivery);
    }

    public void onOpenInboxPanel()
    {
        mInboxPanel.Clear();
        foreach (var post in PermManager.instance.getPostDataList())
        {
            var row = mInboxPanel.AddRow(post, () => receivePost(post.postType, post.inDate));
            // Takes away the button's own sound, since receivePost clicks only after a success.
            row.Receive.Sounding(null);
            ShowFirstItem(row, post);
        }

        foreach (var post in IAPManager.instance.getIapPostDataList())
            ShowProduct(mInboxPanel.AddRow(post, () => receiveIAP(post.inDate, post.content)), post);
        if (getDailyPostDataList() is { } daily)
            ShowFirstItem(mInboxPanel.AddRow(daily, receiveDailyPost), daily);

        mInboxPanel.Active = true;
    }

    public void onCloseInboxPanel()
    {
        mInboxPanel.Active = false;
        mInboxPanel.Clear();
    }

    /// <summary>Clicks once the items have come: a claim that the back-end refuses has been reported, and makes no click.</summary>
    public void receivePost(int postType, string postIndate)
    {
        // Null means the claim failed: nothing is granted and the list stays as it is, but the dot
        // is still refreshed below.
        if (PermManager.instance.ReceivePostItem(postType, postIndate) is { } items)
        {
            mPlayerDB.RunInTransaction(() => items.ForEach(Grant));
            Sfx.Click();
            onOpenInboxPanel();
        }

        updateUpsideUI0();
    }

    public void receiveIAP(string indate, string pid)
    {
        ShopManager.instance.receiveIAP(indate, pid);
        onOpenInboxPanel();
        updateUpsideUI0();
    }

    public void receiveDailyPost()
    {
        // One day after the latest delivery: if that was on the 4th, the gift is next due on the
        // 5th at the same hour, however late it was taken.
        var nextDelivery = DailyPost.LastDelivery(PostTime()).AddDays(1);
        mPlayerDB.RunInTransaction(() =>
        {
            // The new due time and the crystals share one transaction, so that the database does
            // not keep one without the other.
            setPlayerDataInteger(PLAYER_DAILY_POST_DATE, TimeToInt(nextDelivery));
            Gifts.ByPost.TryGrant(Gifts.Crystals, DailyPost.Crystals);
        });
        onOpenInboxPanel();
        updateUpsideUI0();
    }

    private void BindInbox()
    {
        Screen.MailButton.OnClick(onOpenInboxPanel);
        mInboxPanel.Close.OnClick(onCloseInboxPanel);
    }

    private static void Grant(UPostChartItem item)
    {
        // The cast makes the product 64-bit: 100,000 times 50,000 is 5,000,000,000, too much for
        // an int. A refused item is only logged, and the rest of the post is still granted.
        if (!Gifts.ByPost.TryGrant(item.itemName, (long)item.num * item.itemCount))
            Log.Info("receive post item error");
    }

    /// <summary>
    /// Prefers the quest manager's time and asks PermManager for the server's only while the first
    /// is not set.
    /// </summary>
    private static DateTime PostTime()
    {
        var now = QuestManager.instance.getCurDateTime();
        return IsTimeSet(TimeToInt(now)) ? now : PermManager.instance.getCurrentDateTimeServer();
    }

    private static void ShowFirstItem(InboxRow row, PostData post)
    {
        // A null or empty list fails this pattern too, and leaves the row without a reward.
        // Further items are not shown here.
        if (post.items is not [var item, ..])
            return;

        var amount = item.num > LargestPlainAmount ? FormatNumber2(item.num) : $"{item.num}";
        row.ShowReward(UPostChartItem.PictureOf(item.itemName), amount);
    }

    /// <summary>
    /// A product that is not found, or is of another type, leaves the row without a picture or
    /// amount.
    /// </summary>
    private static void ShowProduct(InboxRow row, PostData post)
    {
        var product = IAPManager.instance.getInAppItemInfoByProductId(post.content);
        if (product?.ProductType == IAP_PRODUCT_RESOURCE)
            ShowFirstItem(row, post);
        else if (product?.ProductType == IAP_PRODUCT_PACKAGE)
            row.ShowReward(Sprites.Find(ProductLooks.PackagePicture(product)), "1");
    }
}
