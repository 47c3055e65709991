/*
 * Shows the login calendar, pays the day's crystals and refills the daily counts.
 * setCurrentDateForDaily opens the panel, whose Receive button runs StartNewDay; that calls
 * getDailyLoginReward, which records the date, pays and moves the calendar on, and then
 * resetDailyData. The login date and login count in the player data decide whether a reward is due
 * and which day it is.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The login calendar and the daily reset.
public sealed partial class SettingsManager
{
    private const int DailyDungeonEntries = 2;

    private DailyLoginPanel? mDailyLoginPanelObj;

    private static int NextLoginDay => LoginCalendar.ValidDay(mMainMgr.getPlayerDataInteger(PLAYER_LOGIN_COUNT));

    /// <summary>Shows the calendar: at login only if the day's reward is due, and then the offline check follows.</summary>
    public void setCurrentDateForDaily(DateTime now, bool isLogin)
    {
        // Taking the reward stores this same day number, so opening the calendar again on that
        // date finds nothing due.
        var isDue = mMainMgr.getPlayerDataInteger(PLAYER_LOGIN_DATE) != DateNumber(now);
        if ((isDue || !isLogin) && !mDailyLoginPanelObj.Exists())
        {
            Sfx.Play(EFFECT_NOTIFICATION);
            mDailyLoginPanelObj = Canvas.Add(new DailyLoginPanel(NextLoginDay, isDue));
            // The handler keeps the date passed in here, so a panel left open past midnight still
            // records the day on which it was opened.
            mDailyLoginPanelObj.Receive.Sounding(EFFECT_NOTIFICATION).OnClick(() => StartNewDay(now, isLogin));
            mDailyLoginPanelObj.Close.OnClick(closeDailyLoginPanel);
        }

        // Outside the block above, because the time away must be checked at login even when no
        // reward is due.
        if (isLogin)
            calcOfflineTime(now);
    }

    public void showDailyLoginPanel() => setCurrentDateForDaily(QuestManager.instance.getCurDateTime(), isLogin: false);

    public void closeDailyLoginPanel() => mDailyLoginPanelObj?.Destroy();

    /// <summary>Refills what is counted by the day. It happens when the day's reward is taken, not at midnight.</summary>
    public void resetDailyData()
    {
        for (var buff = 0; buff < ADS_PASSIVE_SIZE; buff++)
            mMainMgr.setPlayerDataString(PLAYER_PASSIVE_GOLD + buff, $"{PASSIVE_COUNT}");
        mMainMgr.setPlayerDataString(PLAYER_ADS_HERO, $"{SUMMON_ADS_HERO_COUNT}");
        mMainMgr.setPlayerDataString(PLAYER_ADS_TREASURE, $"{SUMMON_ADS_TREASURE_COUNT}");
        mMainMgr.setPlayerDataString(PLAYER_ADS_WEAPON, $"{SUMMON_ADS_WEAPON_COUNT}");
        mMainMgr.setPlayerDataString(PLAYER_ADS_CRYSTAL, $"{SUMMON_ADS_CRYSTAL_COUNT}");

        // Gold dungeon entries add up over the days; the enhance dungeon's are only topped up.
        mMainMgr.addPlayerDataInteger(PLAYER_GOLD_DUNGEON_COUNT, DailyDungeonEntries);
        // With 1 entry left this gives 2, and with 5 left it stays 5, whereas 5 gold dungeon
        // entries become 7.
        if (mMainMgr.getPlayerDataInteger(PLAYER_EQUIPUP_DUNGEON_COUNT) < DailyDungeonEntries)
            mMainMgr.setPlayerDataInteger(PLAYER_EQUIPUP_DUNGEON_COUNT, DailyDungeonEntries);
        foreach (var key in MainGameManager.DungeonKeys)
            ItemManager.instance.addNewItemData(key, DailyDungeonEntries);

        ShopManager.instance.updateAdsUI();
        QuestManager.instance.updateDailyQuest();
    }

    private void StartNewDay(DateTime now, bool isLogin)
    {
        // One transaction for both, so that the day is not stored as received without its refills.
        DataService.Player.RunInTransaction(() =>
        {
            getDailyLoginReward(now);
            resetDailyData();
        });

        if (!isLogin)
            PermManager.instance.GetMyWeekRank();
        if (!IsKoreanSet)
            PermManager.instance.testUpdatePlayerData2();
    }

    private void getDailyLoginReward(DateTime now)
    {
        // Read before the login count changes below, since the crystals and the panel's mark
        // belong to the day being paid, not the next.
        var day = NextLoginDay;
        var crystals = LoginCalendar.CrystalsOf(day);
        mMainMgr.setPlayerDataLoginDate(DateNumber(now));
        Toast.Show(Texts.Format("GetCrystal", crystals));
        mMainMgr.Crystal += crystals;
        // The remainder wraps the calendar: after the last day, Days - 1, comes day 0.
        mMainMgr.setPlayerDataInteger(PLAYER_LOGIN_COUNT, (day + 1) % LoginCalendar.Days);
        mDailyLoginPanelObj?.MarkReceived(day);
    }
}
