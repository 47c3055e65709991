/*
 * Answers purchase queries without keeping records: loading steps succeed, adverts count as not
 * removed, and no posts are pending.
 */
namespace Morvane.Game;

/// <summary>The player's purchase records.</summary>
public sealed partial class IAPManager : Component
{
    public static IAPManager instance => Live<IAPManager>();

    public bool initIAP() => true;
    public bool GetIAPurchase() => true;
    public bool GetRemoveAds() => false;
    public List<PostData> getIapPostDataList() => [];

    /// <summary>
    /// Searches the chart on each call; null when nothing matches.
    /// </summary>
    public InAppItemInfo? getInAppItemInfoByProductId(string pid) =>
        DBManager.instance.InAppItemInfoList.Values.FirstOrDefault(product => product.GoogleProductID == pid);
}
