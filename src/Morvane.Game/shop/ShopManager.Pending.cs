/*
 * Makes the shop a component that other code reaches through the static instance property, which
 * asks Live again on every read, and works out a coin amount from the player's level.
 */
namespace Morvane.Game;

/// <summary>Summons and the shop's tabs.</summary>
public sealed partial class ShopManager : Component
{
    public static ShopManager instance => Live<ShopManager>();

    public void onInitialize() { }
    public void onPlayerSetup() { }
    /// <summary>
    /// Math.Max keeps levels below 59 from lowering the amount: level 40 gives 2,400,000, and level
    /// 61 gives 2,400,000 + 2 * 30,000 = 2,460,000.
    /// </summary>
    public int getCoinByLevel() => 2_400_000 + 30_000 * (int)Math.Max(0, MainGameManager.instance.Level - 59);
    public void onRewardAfterAds(int slot) { }
    public void setDiffTime(int sec) { }
    public void updateAdsUI() { }
    public void onClickShopPanel() { }
    public void onClickShowMagicPanel() { }
    public void onClickShowArcherPanel() { }
    public void updateResourcesContent() { }
    public void updatePurchaseCoinByCrystal() { }
    public void updatePackagesContent() { }
    public void closePackagesContent() { }
    public void receiveIAP(string indate, string pid) { }
    public void onUseItem(int itemNo, int itemCount) { }
    public void onUseRandomItem(int itemNo, int count, int sItemNo, int sItemCnt, int fItemNo, int fItemCnt, int prob) { }
    public void runSelectedTreasure(int type, int grade, int count) { }
}
