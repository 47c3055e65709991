namespace Morvane.Server;

/// <summary>
/// Something that requests share and wait for, such as memory or workers, in all and for each address, given out in turns by a
/// <see cref="FairQueue"/> (see there what the turns promise). This holds the lock around the queue, has a request wait for its
/// turn with its patience, or until its client goes, and charges each turn for how long it holds what it took: one least turn's
/// worth of what it holds for each millisecond. So an address whose requests hold a worker or memory for long has its turns as much
/// less often, and one whose calls are quick is not kept waiting behind them, even when many of its players come from it at once.
/// While anybody waits, each change charges a few of the requests that hold something too, those charged longest ago first, for
/// what they have held so far: so an address that holds much for long has its turns later as it holds, not only once it gives back,
/// and one that holds nothing is put behind a crowd whose charges have yet to come in only until they do. With thousands holding,
/// a few a change reach each one only now and then: among 5,900 bodies of 539 addresses, the one charged longest ago had gone up to
/// three quarters of a second uncharged. What the server, not the client, kept a request holding is excused, such as while it reads
/// a body that came at once.
/// </summary>
internal sealed partial class FairShare
{
    // How many of those that hold something each change charges for what they have held so far, while anybody waits, and how long
    // each must have held since it was last charged: a request that holds only a moment is charged soon enough as it gives back.
    internal const int ChargedAtOnce = 4;
    private const long ChargedAfterMilliseconds = 100;

    private readonly Lock mLock = new();

    // Those that hold something, the one charged longest ago first.
    private readonly LinkedList<Allotment> mHolders = [];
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
            var now = Charge(allotment);
            var done = mQueue.Ask(allotment, to, allotment.Most);
            Changed(allotment, now);
            return done ? null : allotment.Wait();
        }
    }

    private bool TryAsk(Allotment allotment, long to) => TryChange(allotment, to, allotment.Most, static (queue, allotment, to, most) =>
        queue.TryAsk(allotment, to, most));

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
            var now = Charge(allotment);
            mQueue.Shrink(allotment, to);
            Changed(allotment, now);
        }
    }

    private bool TryKeep(Allotment allotment, long to, long most) => TryChange(allotment, to, most, static (queue, allotment, to, most) =>
        queue.TryKeep(allotment, to, most));

    /// <summary>Makes a change to an allotment if it may be made now, charging it first for what it held; answers whether it was.</summary>
    private bool TryChange(Allotment allotment, long to, long most, Func<FairQueue, Allotment, long, long, bool> change)
    {
        lock (mLock)
        {
            var now = Charge(allotment);
            var done = change(mQueue, allotment, to, most);
            Changed(allotment, now);
            return done;
        }
    }

    private void Excuse(Allotment allotment)
    {
        lock (mLock)
        {
            allotment.Since = mClock.GetTimestamp();
            Hold(allotment);
        }
    }

    /// <summary>Charges an allotment's address for what it has held since its last change, before the next; answers when that is.</summary>
    private long Charge(Allotment allotment)
    {
        var now = mClock.GetTimestamp();
        mQueue.Charge(allotment, CostOf(allotment, MillisecondsHeld(allotment, now)));
        allotment.Since = now;
        return now;
    }

    /// <summary>
    /// After an allotment has changed: it is among those that hold, or not, as the one charged last; and, while anybody waits, the
    /// holders charged longest ago are charged for what they have held since, whole milliseconds of it, once that is long enough.
    /// </summary>
    private void Changed(Allotment allotment, long now)
    {
        Hold(allotment);
        for (var charged = 0; charged < ChargedAtOnce && mQueue.IsWaitedFor && mHolders.First is { Value: var holder }; charged++)
        {
            var held = MillisecondsHeld(holder, now);
            if (held < ChargedAfterMilliseconds)
                return;
            mQueue.ChargeSoFar(holder, CostOf(holder, held));
            holder.Since += held * mClock.TimestampFrequency / 1000;
            Hold(holder);
        }
    }

    /// <summary>Whole milliseconds that an allotment has held what it holds, since it was last charged.</summary>
    private long MillisecondsHeld(Allotment allotment, long now) =>
        (long)mClock.GetElapsedTime(allotment.Since, now).TotalMilliseconds;

    /// <summary>What holding what an allotment holds this many milliseconds costs: a least turn's worth a millisecond at the least.</summary>
    private long CostOf(Allotment allotment, long milliseconds) => Math.Max(1, allotment.Held / mLeastTurn) * milliseconds;

    /// <summary>Counts an allotment among those that hold, as the one charged last, or takes it out once it holds nothing.</summary>
    private void Hold(Allotment allotment)
    {
        if (allotment.Holding is { } place)
            mHolders.Remove(place);
        if (allotment.Held == 0)
            allotment.Holding = null;
        else
            mHolders.AddLast(allotment.Holding ??= new LinkedListNode<Allotment>(allotment));
    }

    /// <summary>As the queue serves an allotment, under the lock: it holds what it took from now.</summary>
    private void Served(Allotment allotment)
    {
        allotment.Since = mClock.GetTimestamp();
        Hold(allotment);
        allotment.Served();
    }
}
