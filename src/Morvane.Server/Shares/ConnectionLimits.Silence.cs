using Microsoft.AspNetCore.Connections;

namespace Morvane.Server;

/// <summary>
/// Cuts a connection that is silent too long before or between its requests, by the limits' clock: one that has not sent the whole
/// head of its first or next request that long after it came or was last answered, however much of one it has sent.
/// </summary>
/// <remarks>
/// A timer that is disposed may still run a call that was already due: so the cut goes through the lock, in which the limits are
/// marked as ended as they are disposed, rather than touch the connections of a server that has stopped from a timer's thread,
/// where a fault would end the process.
/// </remarks>
internal sealed partial class ConnectionLimits : IDisposable
{
    // Runs once the connection that has waited longest between requests has been silent too long.
    private readonly ITimer mSilent;
    private bool mHasEnded;

    public void Dispose()
    {
        lock (mLock)
            mHasEnded = true;
        mSilent.Dispose();
    }

    /// <summary>Counts the connection among those between requests from now, the last of them.</summary>
    private void Idles(Place place)
    {
        place.InIdle = mIdle.AddLast(place);
        place.IdleSince = mClock.GetTimestamp();

        // The timer runs for the first of them, which this is only when it is alone; those after it fall due no sooner.
        if (mIdle.Count == 1)
            mSilent.Change(Silence, Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// Cuts the connections that have been between requests for as long as a connection may be silent, which are the first of them,
    /// and has the timer run again once the next falls due. One that went on with a request meanwhile has left them, and only puts
    /// the next off.
    /// </summary>
    private void CutSilent()
    {
        List<Place>? cut = null;
        lock (mLock)
        {
            if (mHasEnded)
                return;

            while (mIdle.First?.Value is { } first)
            {
                var left = Silence - mClock.GetElapsedTime(first.IdleSince);
                if (left > TimeSpan.Zero)
                {
                    mSilent.Change(left, Timeout.InfiniteTimeSpan);
                    break;
                }

                Remove(first);
                (cut ??= []).Add(first);
            }
        }

        cut?.ForEach(place => place.Connection.Abort(new ConnectionAbortedException("the connection was silent too long")));
    }
}
