using static Morvane.Game.GameValues;

namespace Morvane.Game;

// What the time away has earned. The offer stays in the player file until it is taken, so that a game that ends before then,
// however it ends, offers it again at its next start.
public sealed partial class SettingsManager
{
    private OfflineEarningsPanel? mOfflineEarningsPanelObj;

    /// <summary>Whether the open panel pays the offer of time away, rather than tickets.</summary>
    private bool mIsOfferOpen;

    private bool mHasCheckedOffline;

    private static OfferButton mOfflineObject => MainScene.instance.Screen.OfflineButton;

    /// <summary>Read from the file, so that looking does not make the row.</summary>
    private static int KeptOffer => PermManager.instance.getPlayerDataInteger(PLAYER_OFFLINE_OFFER);

    /// <summary>
    /// Offers the earnings for the time since the player was last online. A new offer replaces an untaken one, except that an offer
    /// left by an earlier run gives way only to a longer one.
    /// </summary>
    public void calcOfflineTime(DateTime now)
    {
        PermManager.instance.Trace("calcOfflineTime");
        if (ClockText.Parse(mMainMgr.getPlayerDataString(PLAYER_OFFLINE_TIME)) is not { } lastOnline)
        {
            Log.Info("calcOfflineTime 0");
            return;
        }

        PermManager.instance.Trace($"oldDate : {lastOnline}");
        var gap = Math.Max(0, (int)(now - lastOnline).TotalSeconds);
        var offered = gap >= OFFLINE_MIN_TIME ? Math.Min(gap, OFFLINE_MAX_TIME) : 0;
        if (!mHasCheckedOffline)
            offered = Math.Max(offered, KeptOffer);
        mHasCheckedOffline = true;

        DataService.Player.RunInTransaction(() =>
        {
            if (offered > 0)
                OfferEarnings(offered);
            mMainMgr.setPlayerDataString(PLAYER_OFFLINE_TIME, ClockText.Of(now));
        });
        ShopManager.instance.setDiffTime(gap);
        PermManager.instance.SaveCloud();
    }

    /// <summary>Shows what <paramref name="rewardProg"/> seconds in the best basic stage earn.</summary>
    public void oepnOfflineEarningPanel(int rewardProg)
    {
        mOfflineEarningsPanelObj?.Destroy();
        mOfflineEarningsPanelObj = Canvas.Add(new OfflineEarningsPanel(rewardProg, EarningsOf(rewardProg)));
        mOfflineEarningsPanelObj.Double.OnClick(showAdsToX2GetReward);
        mOfflineEarningsPanelObj.Receive.Sounding(EFFECT_NOTIFICATION).OnClick(() => closeOfflineEarningPanel(1));
        mIsOfferOpen = false;
    }

    public void showAdsToX2GetReward() => AdmobManager.instance.ShowAd(ADS_ID_OFFLINE_PLUS);

    /// <summary>Pays the open panel's earnings times <paramref name="plus"/>, once.</summary>
    public void closeOfflineEarningPanel(float plus)
    {
        if (!mOfflineEarningsPanelObj.Exists())
            return;

        var earnings = mOfflineEarningsPanelObj.Earnings;
        // A check since the panel opened has made a new offer, which is kept in its place.
        var isOfferTaken = mIsOfferOpen && !mOfflineObject.Active;
        mOfflineEarningsPanelObj.Destroy();
        DataService.Player.RunInTransaction(() =>
        {
            Pay(earnings, plus);
            if (isOfferTaken)
                mMainMgr.setPlayerDataInteger(PLAYER_OFFLINE_OFFER, 0);
        });
    }

    /// <summary>What <paramref name="seconds"/> in the player's best basic stage earn.</summary>
    public static Earnings EarningsOf(int seconds)
    {
        var battle = MainSpawnManager.instance;
        var stage = battle.getMaxStageNoByCategory(BASIC_STAGE_CATEGORY);
        return Earnings.Offline(
            DBManager.instance.BasicStageInfoList[stage],
            Earnings.Cycles(seconds, battle.getMaxStageClearTime()),
            battle.getBasicEnemiesCount(stage),
            battle.getStageCoin(BASIC_STAGE_CATEGORY, stage),
            battle.getStageExpoint(BASIC_STAGE_CATEGORY, stage));
    }

    private static void Pay(Earnings earnings, float plus)
    {
        mMainMgr.Coin += Earnings.Scale(earnings.Coin, plus);
        mMainMgr.Expoint += Earnings.Scale(earnings.Experience, plus);
        foreach (var (itemNo, count) in earnings.Items)
        {
            if ((int)(count * plus) is > 0 and var paid)
                ItemManager.instance.addNewItemData(itemNo, paid);
        }

        mMainMgr.WriteBatchNow();
    }

    private void OfferEarnings(int seconds)
    {
        mMainMgr.setPlayerDataInteger(PLAYER_OFFLINE_OFFER, seconds);
        mOfflineObject.Active = true;
        mOfflineObject.SetClick(() =>
        {
            oepnOfflineEarningPanel(seconds);
            mIsOfferOpen = true;
            mOfflineObject.Active = false;
        });
    }
}
