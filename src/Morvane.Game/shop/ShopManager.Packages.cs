/*
 * Lists the packages on offer and hands over what a product holds. A click goes through
 * TakePackage to IAPManager, directly for the free package and through purchaseProduct for the
 * rest. Delivery starts separately in receiveIAP, which checks the purchase record and calls
 * Deliver; that grants the rewards one by one through Grant, adds any mileage and shows the cards
 * together.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The packages tab, and delivering a product.
public sealed partial class ShopManager
{
    private const string FreePackage = "packagefree";

    /// <summary>Lists the packages that their repeat limits allow now.</summary>
    public void updatePackagesContent()
    {
        // Cleared first, so that a repeated call does not list packages twice.
        closePackagesContent();
        foreach (var package in Products.Where(product => product.ProductType == IAP_PRODUCT_PACKAGE))
        {
            var pid = package.GoogleProductID;
            PermManager.instance.Trace($"google pid : {pid}");
            if (IAPManager.instance.isPossibleRepeat(pid))
                mSummonMainPanel.Packages.AddRow(package).OnClick(() => TakePackage(pid));
        }
    }

    public void closePackagesContent() => mSummonMainPanel.Packages.Clear();

    /// <summary>Claims a purchase post. Nothing is granted until the back-end has marked its record as received.</summary>
    public void receiveIAP(string indate, string pid)
    {
        var records = IAPManager.instance;
        if (!records.getIAPList().ContainsKey(indate))
            return;

        // An unknown product ends the test before the back-end is asked. On either failure the
        // prizes are shown empty and the local record is kept, as removeIAPData has not run.
        if (records.getInAppItemInfoByProductId(pid) is not { } product || !records.UpdateIAPurchase(indate, pid))
        {
            ShowPrizes();
            Toast.Show(Texts.Get("ErrorMsg"));
            return;
        }

        // Removing the record and granting the rewards share one transaction, so the player file
        // does not keep one without the other. The cloud save follows it and so includes both.
        mPlayerDB.RunInTransaction(() =>
        {
            records.removeIAPData(indate);
            Deliver(product);
        });
        PermManager.instance.SaveCloud();
    }

    private void TakePackage(string pid)
    {
        if (pid == FreePackage)
            IAPManager.instance.ProcessPurchase(pid);
        else
            purchaseProduct(pid);
    }

    private void Deliver(InAppItemInfo product)
    {
        // ToList makes the grants happen here, once. A lazy sequence would run Grant whenever it
        // was read.
        var cards = ProductReward.AllOf(product).Select(Grant).ToList();
        if (product.MilePoint > 0)
        {
            mMainMgr.Milepoint += product.MilePoint;
            cards.Add(GoodsCard.Of(ProductReward.MileageOf(product).Picture, FormatInteger(product.MilePoint)));
        }

        ShowPrizes(cards);
    }

    private GoodsCard Grant(ProductReward reward)
    {
        // An item number takes precedence over the kind. A reward with neither an item number nor
        // the common kind is logged and gets a blank card, so the remaining rewards are still
        // delivered.
        if (reward.ItemNo is { } itemNo)
        {
            ItemManager.instance.addNewItemData(itemNo, reward.Amount);
            return GoodsCard.OfItem(itemNo, reward.Amount);
        }

        if (reward.Kind == ProductReward.CommonKind)
        {
            GrantCommon(reward);
            return GoodsCard.Of(reward.Picture, FormatNumber2(reward.Amount));
        }

        Log.Info("receive post item error");
        return GoodsCard.Of(picture: "", count: "");
    }

    private void GrantCommon(ProductReward reward)
    {
        switch (reward.Name)
        {
            case Gifts.Crystals:
                mMainMgr.Crystal += reward.Amount;
                break;
            case Gifts.Coins:
                mMainMgr.Coin += reward.Amount;
                WriteCoins();
                break;
            case ProductReward.RemoveAds:
                Log.Info("receive RemoveAds");
                // Shortens running rests only if GetRemoveAds already reports adverts as removed.
                updateRemoveShopAdsTime();
                break;
            default:
                Log.Info("receive post item Common error");
                break;
        }
    }
}
