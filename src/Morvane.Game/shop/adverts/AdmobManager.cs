/*
 * Serves one advert request at a time, with mAdsId holding what it pays for. ShowAd records the
 * request and shows the loaded advert, UserRewarded pays it out and clears it, and closing or
 * failing to show clears it too and loads the next advert. When a load fails, OnUpdate tries again
 * after RetrySeconds. For a player without adverts InitServices loads nothing and ShowAd goes
 * straight to the reward.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Keeps one rewarded advert loaded, shows it on request and hands out what it was watched for.</summary>
public sealed class AdmobManager : Component
{
    private const int NoRequest = -1;
    private const double RetrySeconds = 3;

    private RewardedAdvert? rewardedAd;
    /// <summary>
    /// Doubles as a lock: while it is not NoRequest, ShowAd turns further requests away.
    /// </summary>
    private int mAdsId = NoRequest;
    private bool mIsRetry;
    private double mRetryTime;

    public static AdmobManager instance => Live<AdmobManager>();

    private static string _adUnitId => MorvaneGame.Services.Config.AdvertUnit;

    private static AdvertService Service => MorvaneGame.Services.Adverts;

    public void InitServices()
    {
        if (IAPManager.instance.GetRemoveAds())
            return;

        Service.Presenter = new AdvertPresenter();
        Service.Initialize();
        LoadRewardedAd();
    }

    /// <summary>Asks for one advert. A player who has removed adverts is rewarded at once.</summary>
    /// <param name="adsId">An ADS_ID_ value: what the advert pays for.</param>
    public void ShowAd(int adsId)
    {
        if (IAPManager.instance.GetRemoveAds())
        {
            // UserRewarded takes the id from this field and does nothing while it is NoRequest.
            mAdsId = adsId;
            UserRewarded();
        }
        else if (mAdsId != NoRequest)
        {
            AskForPatience();
        }
        else if (rewardedAd is { CanShow: true })
        {
            // Recorded before Show, so that the reward callback finds it whenever it comes.
            mAdsId = adsId;
            rewardedAd.Show(UserRewarded);
        }
        else
        {
            AskForPatience();
            // Asking again restarts the wait, as this stamps mRetryTime anew.
            RetryLater();
        }
    }

    public void UserRewarded()
    {
        if (mAdsId == NoRequest)
            return;

        var adsId = mAdsId;
        // Cleared before the grant, so a second call for the same showing pays nothing.
        mAdsId = NoRequest;
        DataService.Player.RunInTransaction(() =>
        {
            // An id without a reward plays no sound and grants nothing, but still counts towards
            // the daily quest below.
            if (RewardOf(adsId) is { } grant)
            {
                Sfx.Play(EFFECT_NOTIFICATION);
                grant();
            }

            QuestManager.instance.updateQuestCount(QUEST_DAILY_WATCH_ADS, 1);
        });
    }

    public void LoadRewardedAd()
    {
        DestroyAd();
        Service.Load(_adUnitId, advert =>
        {
            if (advert is null)
            {
                // A null advert means that the load failed.
                RetryLater();
                return;
            }

            (rewardedAd, mIsRetry) = (advert, false);
            RegisterEventHandlers(advert);
        });
    }

    public void DestroyAd()
    {
        if (rewardedAd is null)
            return;

        Log.Info("Destroying rewarded ad.");
        rewardedAd.Dispose();
        rewardedAd = null;
    }

    protected override void OnUpdate()
    {
        if (!mIsRetry || Time.Now - mRetryTime < RetrySeconds)
            return;

        // mIsRetry stays set until a load succeeds, so the new time is what keeps attempts at
        // least three seconds apart.
        mRetryTime = Time.Now;
        LoadRewardedAd();
    }

    protected override void OnDestroy() => DestroyAd();

    /// <summary>
    /// Hands back the action instead of running it, so that UserRewarded can tell whether there is
    /// one. The passive ids form a range, and the id itself serves as the buff number.
    /// </summary>
    private static Action? RewardOf(int adsId) => adsId switch
    {
        >= ADS_ID_PASSIVE_COIN and <= ADS_ID_PASSIVE_GEM => () => StartBuff(adsId),
        ADS_ID_OFFLINE_PLUS => () => SettingsManager.instance.closeOfflineEarningPanel(2),
        ADS_ID_SUMMON_HERO => () => ShopManager.instance.onRewardAfterAds(SUMMON_ADS_HERO),
        ADS_ID_SUMMON_WEAPON => () => ShopManager.instance.onRewardAfterAds(SUMMON_ADS_WEAPON),
        ADS_ID_SUMMON_TREASURE => () => ShopManager.instance.onRewardAfterAds(SUMMON_ADS_TREASURE),
        ADS_ID_SUMMON_CRYTAL => () => ShopManager.instance.onRewardAfterAds(SUMMON_ADS_CRYSTAL),
        ADS_ID_COIN_TIMER => QuestManager.instance.getCoinAfterAds,
        _ => null,
    };

    private static void StartBuff(int buff)
    {
        QuestManager.instance.updateDoingQuestPanel(DOING_QUEST_FREE_PASSIVE);
        MainGameManager.instance.enableAdsPassive(buff);
    }

    private static void AskForPatience() => Toast.Show(Texts.Get("TryLaterAgain"));

    private void RegisterEventHandlers(RewardedAdvert advert)
    {
        // Both ways out lead to EndRequest; without it mAdsId would stay taken and ShowAd would
        // refuse every later request.
        advert.Closed += EndRequest;
        advert.FailedToShow += AskForPatience;
        advert.FailedToShow += EndRequest;
    }

    // The reward comes before the closing, so a request that is still open here was not earned.
    private void EndRequest()
    {
        mAdsId = NoRequest;
        LoadRewardedAd();
    }

    private void RetryLater() => (mIsRetry, mRetryTime) = (true, Time.Now);
}
