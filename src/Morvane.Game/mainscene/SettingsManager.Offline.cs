using static Morvane.Game.GameValues;

namespace Morvane.Game;

// What the time away has earned.
public sealed partial class SettingsManager
{
    private OfflineEarningsPanel? mOfflineEarningsPanelObj;

    private static OfferButton mOfflineObject => MainScene.instance.Screen.OfflineButton;

    /// <summary>Offers the earnings for the time since the player was last online. A new offer replaces an untaken one.</summary>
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
        if (gap >= OFFLINE_MIN_TIME)
            OfferEarnings(Math.Min(gap, OFFLINE_MAX_TIME));

        mMainMgr.setPlayerDataString(PLAYER_OFFLINE_TIME, ClockText.Of(now));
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
    }

    public void showAdsToX2GetReward() => AdmobManager.instance.ShowAd(ADS_ID_OFFLINE_PLUS);

    /// <summary>Pays the open panel's earnings times <paramref name="plus"/>, once.</summary>
    public void closeOfflineEarningPanel(float plus)
    {
        if (!mOfflineEarningsPanelObj.Exists())
            return;

        var earnings = mOfflineEarningsPanelObj.Earnings;
        mOfflineEarningsPanelObj.Destroy();
        DataService.Player.RunInTransaction(() => Pay(earnings, plus));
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
        mOfflineObject.Active = true;
        mOfflineObject.SetClick(() =>
        {
            oepnOfflineEarningPanel(seconds);
            mOfflineObject.Active = false;
        });
    }

    private static Earnings EarningsOf(int seconds)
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
}
