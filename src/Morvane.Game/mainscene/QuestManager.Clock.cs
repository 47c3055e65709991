using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The game clock: it starts from the server's time and is moved on by the device's.
public sealed partial class QuestManager
{
    private const double ClockTickPeriod = 0.8;
    private const double ClockStorePeriod = 5;
    private const double FirstStoreDelay = 1;
    private const double LongestTrustedGap = 60;

    private const int EventHour = 18;
    private const int EventBonus = 2;
    private const float EventFastSpeed = 1.5f;
    private const float UsualFastSpeed = 1.3f;
    private const int EquipupReopeningHour = 7;

    private double mPrevTime;
    private int mPrevSecond;
    private DateTime mPrevDateTime;
    private double mTimeSaveInterval;
    private bool mIsEventTime;
    private bool mIsSetDate;
    private DateTime mCurDateTime;

    /// <summary>How far the device was ahead of the server when they were last compared.</summary>
    private TimeSpan mDeviceLead;

    /// <summary>The game's date and time; the zero date until the clock is set.</summary>
    public DateTime getCurDateTime() => mIsSetDate ? mCurDateTime : default;

    public void setCurDateTime(DateTime now)
    {
        Log.Info("setCurDateTime");
        (mCurDateTime, mIsSetDate) = (now, true);
    }

    public void delCurDateTime() => mIsSetDate = false;

    /// <summary>The enhance dungeon is closed early on Mondays, while its weekly ranks are settled.</summary>
    public bool isEnterEquipupDungeon() => getCurDateTime() is not { DayOfWeek: DayOfWeek.Monday, Hour: < EquipupReopeningHour };

    protected override void OnStart() => After(FirstNetworkCheck, checkInternetStatus);

    protected override void OnUpdate()
    {
        updateTimerQuest();
        updateDataBase();
    }

    private void SeedClock()
    {
        mPrevTime = Time.Now;
        mTimeSaveInterval = Time.Now - ClockStorePeriod + FirstStoreDelay;
        mPrevDateTime = Time.DeviceNow;
        mPrevSecond = mPrevDateTime.Second;
        setCurDateTime(PermManager.instance.getCurrentDateTime());
    }

    private void updateTimerQuest()
    {
        if (Time.Now - mPrevTime < ClockTickPeriod)
            return;

        mPrevTime = Time.Now;
        var deviceTime = Time.DeviceNow - mDeviceLead;
        if (deviceTime.Second == mPrevSecond)
            return;

        updateQuestCount(QUEST_DAILY_PLAY_TIME, 1);
        updateQuestCount(QUEST_REPEAT_PLAY_TIME, 1);
        AdvanceClock(deviceTime - mPrevDateTime);
        if (Time.Now - mTimeSaveInterval >= ClockStorePeriod)
        {
            StoreClock();
            checkWeekendEventTime();
        }

        (mPrevDateTime, mPrevSecond) = (mCurDateTime, mCurDateTime.Second);
        SettingsManager.instance.ShowEcoClock(mCurDateTime);
    }

    private void AdvanceClock(TimeSpan gap)
    {
        if (gap < TimeSpan.Zero && mDeviceLead > TimeSpan.Zero)
        {
            SetRightAfterLead();
            return;
        }

        if (gap.TotalSeconds <= LongestTrustedGap)
        {
            if (mIsSetDate)
                mCurDateTime += gap;
            return;
        }

        // Either the game slept or the device's clock was put forward: only the server can tell which.
        Log.Info("Time Focus Error 1");
        mCurDateTime = PermManager.instance.getCurrentDateTimeServer();
        mDeviceLead = Time.DeviceNow - mCurDateTime;
        if (gap.TotalSeconds > OFFLINE_MIN_TIME)
            SettingsManager.instance.calcOfflineTime(mCurDateTime);
    }

    // The device's clock went back while it was ahead: it has been set right, or further back, and then it is followed.
    private void SetRightAfterLead()
    {
        var server = PermManager.instance.getCurrentDateTimeServer();
        var device = Time.DeviceNow;
        mDeviceLead = device > server ? device - server : TimeSpan.Zero;
        mCurDateTime = device - mDeviceLead;
    }

    private void StoreClock()
    {
        mTimeSaveInterval = Time.Now;
        var text = ClockText.Of(mCurDateTime);
        MainGameManager.instance.setPlayerDataString(PLAYER_OFFLINE_TIME, text);
        PermManager.instance.Trace($"timeStr : {text}");
    }

    private void checkWeekendEventTime()
    {
        var isEventTime = mCurDateTime is { DayOfWeek: DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday, Hour: EventHour };
        if (isEventTime == mIsEventTime)
            return;

        mIsEventTime = isEventTime;
        if (isEventTime)
            startWeekendEventTime();
        else
            endWeekendEventTime();
    }

    private static void startWeekendEventTime() => ApplyEvent(EventFastSpeed, EventBonus);

    private static void endWeekendEventTime() => ApplyEvent(UsualFastSpeed, 0);

    private static void ApplyEvent(float fastSpeed, int bonus)
    {
        MainSpawnManager.instance.mGameSpeed = fastSpeed;
        MainSpawnManager.instance.updateGamePlusPassive(bonus);
        MainGameManager.instance.updateGamePlusPassive(bonus);
    }
}
