/*
 * Grants the reward for an advert id at once and plays nothing: low ids enable a passive, two
 * others go to the settings or quest manager, and the rest do nothing.
 */
namespace Morvane.Game;

/// <summary>Shows rewarded videos and hands out what they were watched for.</summary>
public sealed partial class AdmobManager : Component
{
    public static AdmobManager instance => Live<AdmobManager>();

    public void InitServices() { }

    public void ShowAd(int adsId)
    {
        if (adsId < GameValues.ADS_PASSIVE_SIZE)
            MainGameManager.instance.enableAdsPassive(adsId);
        else if (adsId == GameValues.ADS_ID_OFFLINE_PLUS)
            SettingsManager.instance.closeOfflineEarningPanel(2);
        else if (adsId == GameValues.ADS_ID_COIN_TIMER)
            QuestManager.instance.getCoinAfterAds();
    }
}
