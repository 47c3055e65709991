namespace Morvane.Server;

/// <summary>
/// Something that requests share and wait for, such as memory or workers, in all and for each address, given out in turns by a
/// <see cref="FairQueue"/> (see there what the turns promise). This holds the lock around the queue, and has a request wait for its
/// turn with its patience, or until its client goes.
/// </summary>
internal sealed partial class FairShare
{
    private readonly Lock mLock = new();
    private readonly FairQueue mQueue;

    /// <param name="ceilings">The ceilings of the tiers below the whole, if any: the room above each is kept for the tiers above.</param>
    /// <param name="leastTurn">What a turn costs its address at the least.</param>
    public FairShare(long total, long perAddress, long[]? ceilings = null, long leastTurn = 1) =>
        mQueue = new FairQueue(total, perAddress, ceilings, leastTurn, claim => ((Allotment)claim).Served());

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
            return mQueue.Ask(allotment, to, allotment.Most) ? null : allotment.Wait();
    }

    private bool TryAsk(Allotment allotment, long to)
    {
        lock (mLock)
            return mQueue.TryAsk(allotment, to, allotment.Most);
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
            mQueue.Shrink(allotment, to);
    }
}
