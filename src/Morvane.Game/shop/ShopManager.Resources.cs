using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The resources tab.
public sealed partial class ShopManager
{
    /// <summary>The product whose coins grow with the player's level.</summary>
    private const int CoinProduct = 7;

    private const int BaseCoins = 2_400_000;
    private const int LastLevelOfBaseCoins = 59;
    private const string EnhanceStones = "Item_0";

    private readonly Dictionary<int, InAppItemInfo> mNotInAppItemInfos = [];
    private int mShopCoinInterval = 30_000;
    private bool isResourcesLoaded;
    private Label? mCoinPurchaseText;

    private static IEnumerable<InAppItemInfo> Products => DBManager.instance.InAppItemInfoList.Values;

    /// <summary>Fills the resources tab, the first time it is opened.</summary>
    public void updateResourcesContent()
    {
        if (isResourcesLoaded)
            return;

        int? section = null;
        var position = 0;
        foreach (var product in Products.Where(product => product.ProductType == IAP_PRODUCT_RESOURCE))
        {
            position = product.ProductType2 == section ? position + 1 : 0;
            section = product.ProductType2;
            if (mSummonMainPanel.Resources.PlaceAt(product.ProductType2, position) is { } place)
                Offer(product, place);
        }

        isResourcesLoaded = true;
        updatePurchaseCoinByCrystal();

        // The advert offer's price tag is also its timer.
        if (AdsSlot.All[SUMMON_ADS_CRYSTAL].Rest > 0)
            updateAdsTimeUI(0);
    }

    /// <summary>The coins that the coin product sells at the player's level.</summary>
    public int getCoinByLevel() => int.CreateSaturating(BaseCoins + mShopCoinInterval * Math.Max(0, mMainMgr.Level - LastLevelOfBaseCoins));

    public void updatePurchaseCoinByCrystal() => mCoinPurchaseText?.Text = FormatNumber2(getCoinByLevel());

    /// <summary>Takes a product that has an id. Its rewards wait in the inbox.</summary>
    public void purchaseProduct(string pid)
    {
        if (PermManager.instance.isDeviceStateNormal() && IAPManager.instance.InsertIAPurchase(pid))
            Toast.Show(Texts.Get("SentToInbox"));
    }

    /// <summary>Buys coins or enhance stones for crystals.</summary>
    public void purchaseItem(int no)
    {
        var product = mNotInAppItemInfos[no];
        if (product.itemName is not (Gifts.Coins or EnhanceStones))
        {
            Log.Error($"Product {no} sells {product.itemName}, which cannot be bought for crystals.");
            return;
        }

        var amount = no == CoinProduct ? getCoinByLevel() : int.Parse(product.itemCount);
        BuyForCrystals(product.ShopPrice, () =>
        {
            Gifts.ByPost.TryGrant(product.itemName, amount);
            WriteCoins();
        });
    }

    /// <summary>Coins otherwise wait for the next batch, and would be lost with the price paid if the game ended before it.</summary>
    private static void WriteCoins() => mMainMgr.updatePlayerData(PLAYER_COIN);

    private void LoadProducts()
    {
        foreach (var product in Products.Where(product => string.IsNullOrEmpty(product.GoogleProductID)))
            mNotInAppItemInfos[product.InAppNo] = product;
        mShopCoinInterval = DBManager.instance.GameInfoList.Int(GAMEINFO_SHOP_COIN);
    }

    private void Offer(InAppItemInfo product, ResourcePlace place)
    {
        place.Show(product);
        if (product.InAppNo == CoinProduct)
            mCoinPurchaseText = place.Amount;

        if (place == mSummonMainPanel.Resources.AdvertPlace)
            place.SetClick(() => onPlayAdsShop(SUMMON_ADS_CRYSTAL));
        else if (mNotInAppItemInfos.ContainsKey(product.InAppNo))
            place.SetClick(() => purchaseItem(product.InAppNo));
        else
            place.SetClick(() => purchaseProduct(product.GoogleProductID));
    }
}
