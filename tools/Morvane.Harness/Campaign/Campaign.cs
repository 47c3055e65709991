/*
 * Each call of PlayDay is one day: the game is restarted after the night's absence, records are
 * attached, an hour is played and a report is added to Days.
 */
namespace Morvane.Harness;

/// <summary>A new account that a sensible player plays for an hour a day, with offline earnings between.</summary>
public sealed partial class Campaign : IDisposable
{
    private static readonly TimeSpan Session = TimeSpan.FromHours(1);

    private readonly Player mPlayer;
    private readonly SensiblePlayer mSensiblePlayer;
    private readonly Chronicle mChronicle;
    private readonly List<DayReport> mDays = [];

    public Campaign(int seed)
    {
        mPlayer = Player.New(new PlayerSetup { Seed = seed });
        mSensiblePlayer = new SensiblePlayer(mPlayer);
        mChronicle = new Chronicle(mPlayer.World);
    }

    public IReadOnlyList<DayReport> Days => mDays;

    public DayReport PlayDay()
    {
        // Days start at whole multiples of 24 hours from the account's creation, so a session's
        // length doesn't shift the next. After day 1, at age 1 h, the absence is 23 h.
        if (mDays.Count > 0)
            mPlayer.Restart(away: TimeSpan.FromDays(mDays.Count) - mChronicle.Age);

        mChronicle.Follow(mPlayer);
        mSensiblePlayer.PlayUntil(mPlayer.World.Clock.Now + Session);
        mDays.Add(DayReport.Now(mDays.Count + 1, mChronicle.Runs));
        return mDays[^1];
    }

    public void Dispose() => mPlayer.Dispose();
}
