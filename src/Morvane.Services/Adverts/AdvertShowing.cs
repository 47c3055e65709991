namespace Morvane.Services;

/// <summary>One advert on screen: its count-down, and whether the player stayed to the end.</summary>
public sealed class AdvertShowing
{
    public const int LengthSeconds = 5;

    private double mWatchedSeconds;

    /// <summary>Raised once, when the count-down ends or the player leaves: the presenter takes the card away.</summary>
    public event Action? Ended;

    public bool HasEnded { get; private set; }
    public bool WasWatched => mWatchedSeconds >= LengthSeconds;

    /// <summary>From 0 to 1.</summary>
    public float Progress => (float)(mWatchedSeconds / LengthSeconds);

    public int SecondsLeft => (int)Math.Ceiling(LengthSeconds - mWatchedSeconds);

    /// <summary>Counts a frame's unscaled time as watched.</summary>
    public void Advance(double seconds)
    {
        if (HasEnded)
            return;

        mWatchedSeconds = Math.Min(mWatchedSeconds + seconds, LengthSeconds);
        if (WasWatched)
            Leave();
    }

    /// <summary>Ends the showing; before the count-down is over, without a reward.</summary>
    public void Leave()
    {
        if (HasEnded)
            return;

        HasEnded = true;
        Ended?.Invoke();
    }
}
