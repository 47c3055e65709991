namespace Morvane.Server;

/// <summary>
/// Something that requests share and wait for, such as memory or workers, in all and for each address, given out in turns by a
/// <see cref="FairQueue"/> (see there what the turns promise). This holds the lock around the queue, has a request wait for its
/// turn with its patience, or until its client goes, and charges each turn for how long it holds what it took: one least turn's
/// worth of what it holds for each millisecond. So an address whose requests hold a worker or memory for long has its turns as much
/// less often, and one whose calls are quick is not kept waiting behind them, even when many of its players come from it at once.
/// </summary>
internal sealed partial class FairShare
{
    private readonly Lock mLock = new();
    private readonly FairQueue mQueue;
    private readonly long mLeastTurn;
    private readonly TimeProvider mClock;

    /// <param name="ceilings">The ceilings of the tiers below the whole, if any: the room above each is kept for the tiers above.</param>
    /// <param name="leastTurn">What a turn costs its address at the least, and the unit of what holding costs.</param>
    public FairShare(long total, long perAddress, long[]? ceilings = null, long leastTurn = 1, TimeProvider? clock = null)
    {
        (mLeastTurn, mClock) = (leastTurn, clock ?? TimeProvider.System);
        mQueue = new FairQueue(total, perAddress, ceilings, leastTurn, claim => Served((Allotment)claim));
    }

    /// <summary>
    /// An allotment of this much for a request from this address, as one of the tier that may hold <paramref name="most"/>, once its
    /// turn has come and it fits; null when that is not within <paramref name="patience"/>, or the client has gone.
    /// </summary>
    public async Task<Allotment?> Take(string address, long amount, long most, TimeSpan patience, CancellationToken abandoned)
    {
        var allotment = new Allotment(this, address, most);
        if (await allotment.Grow(amount, patience, abandoned))
            return allotment;

        allotment.Dispose();
        return null;
    }

    /// <summary>What all requests hold now.</summary>
    public long Taken
    {
        get
        {
            lock (mLock)
                return mQueue.Taken;
        }
    }

    /// <summary>Whether any request waits for what others hold.</summary>
    public bool IsWaitedFor
    {
        get
        {
            lock (mLock)
                return mQueue.IsWaitedFor;
        }
    }

    /// <summary>How many waiters have been weighed, in all, to decide who is served.</summary>
    internal long Weighed
    {
        get
        {
            lock (mLock)
                return mQueue.Weighed;
        }
    }

    /// <summary>
    /// Has the allotment hold this much if it may now; else puts it in line, and answers with what completes as it is served.
    /// </summary>
    private Task? Ask(Allotment allotment, long to)
    {
        lock (mLock)
        {
            Charge(allotment);
            return mQueue.Ask(allotment, to, allotment.Most) ? null : allotment.Wait();
        }
    }

    private bool TryAsk(Allotment allotment, long to)
    {
        lock (mLock)
        {
            Charge(allotment);
            return mQueue.TryAsk(allotment, to, allotment.Most);
        }
    }

    /// <summary>Takes an allotment out of line; false when it has been served meanwhile.</summary>
    private bool Withdraw(Allotment allotment)
    {
        lock (mLock)
            return mQueue.Withdraw(allotment);
    }

    private void Shrink(Allotment allotment, long to)
    {
        lock (mLock)
        {
            Charge(allotment);
            mQueue.Shrink(allotment, to);
        }
    }

    /// <summary>Charges an allotment's address for what it has held since its last change, before the next.</summary>
    private void Charge(Allotment allotment)
    {
        var now = mClock.GetTimestamp();
        var held = (long)mClock.GetElapsedTime(allotment.Since, now).TotalMilliseconds;
        mQueue.Charge(allotment, Math.Max(1, allotment.Held / mLeastTurn) * held);
        allotment.Since = now;
    }

    /// <summary>As the queue serves an allotment, under the lock: it holds what it took from now.</summary>
    private void Served(Allotment allotment)
    {
        allotment.Since = mClock.GetTimestamp();
        allotment.Served();
    }
}
