namespace Morvane.Server;

/// <summary>
/// Something that requests share and wait for, such as memory or workers, in all and for each address, given out in turns by a
/// <see cref="FairQueue"/> (see there what the turns promise). This holds the lock around the queue, has a request wait for its
/// turn with its patience, or until its client goes, and charges each turn for how long it holds what it took: one least turn's
/// worth of what it holds for each millisecond. So an address whose requests hold a worker or memory for long has its turns as much
/// less often, and one whose calls are quick is not kept waiting behind them, even when many of its players come from it at once.
/// A request is charged as it changes, and its address, before its turn is weighed, for what all its requests have held so far
/// since they were charged a tenth of a second or more ago: so an address that holds much for long has its turns later as it holds,
/// not only once it gives back, and one that holds nothing is put behind a crowd whose charges have yet to come in by no more than
/// a tenth of a second of their holding, however many of it hold. What the server, not the client, kept a request holding is
/// excused, such as while it reads a body that came at once.
/// </summary>
internal sealed partial class FairShare
{
    // How long a request must have held since it was last charged before its address is charged for it as its turn is weighed: one
    // that holds only a moment is charged soon enough as it gives back, and a turn that comes up is weighed again only once its
    // address owes it this much, however many wait.
    private const long ChargedAfterMilliseconds = 100;

    private readonly Lock mLock = new();
    private readonly FairQueue mQueue;
    private readonly long mLeastTurn;
    private readonly TimeProvider mClock;

    // When the change under way, under the lock, is made: what requests have held is charged up to it.
    private long mNow;

    /// <param name="ceilings">The ceilings of the tiers below the whole, if any: the room above each is kept for the tiers above.</param>
    /// <param name="leastTurn">What a turn costs its address at the least, and the unit of what holding costs.</param>
    public FairShare(long total, long perAddress, long[]? ceilings = null, long leastTurn = 1, TimeProvider? clock = null)
    {
        (mLeastTurn, mClock) = (leastTurn, clock ?? TimeProvider.System);
        mQueue = new FairQueue(
            total, perAddress, ceilings, leastTurn, claim => Served((Allotment)claim), claim => Owing((Allotment)claim));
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
    public bool IsWaitedFor => Waiting > 0;

    /// <summary>How many requests wait in line.</summary>
    internal int Waiting
    {
        get
        {
            lock (mLock)
                return mQueue.Waiting;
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

    private bool TryAsk(Allotment allotment, long to) => TryChange(allotment, to, allotment.Most, static (queue, allotment, to, most) =>
        queue.TryAsk(allotment, to, most));

    /// <summary>Takes an allotment out of line; false when it has been served meanwhile.</summary>
    private bool Withdraw(Allotment allotment)
    {
        lock (mLock)
        {
            mNow = mClock.GetTimestamp();
            return mQueue.Withdraw(allotment);
        }
    }

    private void Shrink(Allotment allotment, long to)
    {
        lock (mLock)
        {
            Charge(allotment);
            mQueue.Shrink(allotment, to);
        }
    }

    private bool TryKeep(Allotment allotment, long to, long most) => TryChange(allotment, to, most, static (queue, allotment, to, most) =>
        queue.TryKeep(allotment, to, most));

    /// <summary>Makes a change to an allotment if it may be made now, charging it first for what it held; answers whether it was.</summary>
    private bool TryChange(Allotment allotment, long to, long most, Func<FairQueue, Allotment, long, long, bool> change)
    {
        lock (mLock)
        {
            Charge(allotment);
            return change(mQueue, allotment, to, most);
        }
    }

    private void Excuse(Allotment allotment, long since)
    {
        lock (mLock)
        {
            // Only what it held from then is the server's: a body that comes at a pace and is read late now and then held its room
            // for the rest of its time by its client's doing, and would otherwise be let off all of it at its first late read.
            mNow = mClock.GetTimestamp();
            if (CostOf(allotment, MillisecondsHeld(allotment, Math.Clamp(since, allotment.Since, mNow))) is var owed and > 0)
                mQueue.ChargeSoFar(allotment, owed);
            allotment.Since = mNow;
        }
    }

    /// <summary>Charges an allotment's address for what it has held since its last change, before the next, which is made now.</summary>
    private void Charge(Allotment allotment)
    {
        mNow = mClock.GetTimestamp();
        mQueue.Charge(allotment, CostOf(allotment, MillisecondsHeld(allotment, mNow)));
        allotment.Since = mNow;
    }

    /// <summary>
    /// What an allotment that holds owes for the whole milliseconds that it has held since it was last charged, once that is long
    /// enough, which it is charged now: the rest of a millisecond waits for the next charge.
    /// </summary>
    private long Owing(Allotment allotment)
    {
        var held = MillisecondsHeld(allotment, mNow);
        if (held < ChargedAfterMilliseconds)
            return 0;
        allotment.Since += held * mClock.TimestampFrequency / 1000;
        return CostOf(allotment, held);
    }

    /// <summary>Whole milliseconds that an allotment has held what it holds, since it was last charged.</summary>
    private long MillisecondsHeld(Allotment allotment, long now) =>
        (long)mClock.GetElapsedTime(allotment.Since, now).TotalMilliseconds;

    /// <summary>What holding what an allotment holds this many milliseconds costs: a least turn's worth a millisecond at the least.</summary>
    private long CostOf(Allotment allotment, long milliseconds) => Math.Max(1, allotment.Held / mLeastTurn) * milliseconds;

    /// <summary>As the queue serves an allotment, under the lock: it holds what it took from now.</summary>
    private void Served(Allotment allotment)
    {
        allotment.Since = mNow;
        allotment.Served();
    }
}
