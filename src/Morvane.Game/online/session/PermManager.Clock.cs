namespace Morvane.Game;

// The server's time, kept going from start-up until the main scene's game clock takes it over.
public sealed partial class PermManager
{
    private const int TimeTries = 3;
    private const double ClockCheckPeriod = 0.8;

    private bool mIsDateTimeLoaded;
    private DateTime mCurrentDateTime;
    private double mPrevTime;
    private int mPrevSecond;
    private int mRetryCount;

    /// <summary>Hands the clock over: it stands still from now on.</summary>
    public DateTime getCurrentDateTime()
    {
        mIsDateTimeLoaded = false;
        return mCurrentDateTime;
    }

    /// <summary>Asks the back-end anew. If it stays silent the game is stopped, and the caller gets the device's time.</summary>
    public DateTime getCurrentDateTimeServer() => RequestServerTime() ?? Time.DeviceNow;

    private void CheckCurrentTimeFromServer()
    {
        if (RequestServerTime() is not { } now)
            return;

        (mPrevTime, mPrevSecond) = (Time.Now, Time.DeviceNow.Second);
        (mCurrentDateTime, mIsDateTimeLoaded) = (now, true);
    }

    private DateTime? RequestServerTime()
    {
        do
        {
            if (!Backend.GetServerTime().TryGet(out var now))
                continue;

            mRetryCount = 0;
            Trace($"ServerTime DateTime time : {now}");
            return now;
        }
        while (++mRetryCount < TimeTries);

        onOpenErrorMenu(GameValues.LOGIN_ERROR_NETWORK);
        return null;
    }

    // Never more than a second at a time, so that putting the device's clock forward gains nothing.
    private void AdvanceServerClock()
    {
        if (!mIsDateTimeLoaded || Time.Now - mPrevTime < ClockCheckPeriod)
            return;

        mPrevTime = Time.Now;
        var second = Time.DeviceNow.Second;
        if (second != mPrevSecond)
            (mPrevSecond, mCurrentDateTime) = (second, mCurrentDateTime.AddSeconds(1));
    }
}
