/*
 * Sells articles for mileage through two panels: a list of articles, and a confirm panel where the
 * count is chosen. A click on an article opens the confirm panel, whose Buy button sends the
 * count's text to perchaseMilePointItem; that checks the order and passes it to Buy, which takes
 * the points and grants the goods.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The mileage shop.
public sealed partial class ShopManager
{
    private MileagePanel? mMilePointPanel;
    private MileSelItemPanel? mNotificationPanel;

    public void onOpenMilePointPanel()
    {
        // Closing destroys the panel but leaves the field set, so the test is Exists() and not a
        // comparison with null.
        if (mMilePointPanel.Exists())
            return;

        mMilePointPanel = Canvas.Add(new MileagePanel());
        foreach (var article in DBManager.instance.MilePointInfoList.Values.Where(article => article.MileNo != 0))
            updateMilePointItemUI(mMilePointPanel.Articles.Add(new MileItem()), article);
        mMilePointPanel.Close.OnClick(onCloseMilePointPanel);
    }

    public void updateMilePointItemUI(MileItem mileObj, MilePointInfo mi)
    {
        mileObj.Show(mi);
        mileObj.SetClick(() => onOpenPerchaseConfirmPanel(mi.MileNo));
    }

    public void onOpenPerchaseConfirmPanel(int mNo)
    {
        if (mNotificationPanel.Exists() || DBManager.instance.GetMilePointInfoByNo(mNo) is not { } article)
            return;

        var panel = mNotificationPanel = Canvas.Add(new MileSelItemPanel());
        panel.Show(article);
        panel.Buy.OnClick(() => perchaseMilePointItem(mNo, panel.Count));
        panel.Cancel.OnClick(onCloseNotiPanel);
        panel.Minus.OnClick(() => minusSelectedCount(panel.Count));
        panel.Plus.OnClick(() => plusSelectedCount(panel.Count));
    }

    public void minusSelectedCount(InputField countText)
    {
        // Stops at 1, and leaves text that is not a whole number as it is.
        if (int.TryParse(countText.Text, out var count) && count > 1)
            countText.Text = $"{count - 1}";
    }

    public void plusSelectedCount(InputField countText)
    {
        // The limit keeps count + 1 from overflowing.
        if (int.TryParse(countText.Text, out var count) && count < int.MaxValue)
            countText.Text = $"{count + 1}";
    }

    public void perchaseMilePointItem(int mNo, InputField countText)
    {
        if (DBManager.instance.GetMilePointInfoByNo(mNo) is not { } article)
            return;

        // Cost is tested first, so an order that is too dear gets that message whether or not it
        // fits the account; a cost equal to the balance passes. A null order makes the comparison
        // false, fails the next pattern too and ends at InvalidCount.
        var order = MileOrder.Read(article, countText.Text);
        if (order?.Cost > mMainMgr.Milepoint)
            Toast.Show(Texts.Get("WarnningMsg_13"));
        else if (order is { FitsAccount: true })
            Buy(order);
        else
            Toast.Show(Texts.Get("InvalidCount"));
    }

    public void onCloseNotiPanel() => mNotificationPanel?.Destroy();

    public void onCloseMilePointPanel() => mMilePointPanel?.Destroy();

    /// <summary>
    /// Passes on the present ownership, so bought cards are booked without marking a new hero as
    /// owned.
    /// </summary>
    private static void AddHeroCards(int heroNo, int cards)
    {
        HeroesManager.instance.addHeroExpoint(heroNo, cards, HeroesManager.instance.isOwnHero(heroNo) ? 1 : 0);
        RefreshHeroList();
    }

    /// <summary>
    /// Checks neither the balance nor FitsAccount; the caller must have done both. Payment and
    /// goods share one transaction, so that one is not stored without the other.
    /// </summary>
    private void Buy(MileOrder order)
    {
        mPlayerDB.RunInTransaction(() =>
        {
            mMainMgr.Milepoint -= order.Cost;
            if (order.Article.ItemType == MILE_TYPE_HERO)
                AddHeroCards(order.Article.ItemType2, (int)order.Amount);
            else
                ItemManager.instance.addNewItemData(order.Article.ItemType2, (int)order.Amount);
        });
        Toast.Show(Texts.Get("WarnningMsg_15"));
        onCloseNotiPanel();
    }
}
