namespace Morvane.Server;

/// <summary>
/// Something that requests share and wait for, such as memory or workers, in all and for each address. What comes free goes to
/// those who wait, and a newcomer waits in line behind them: first the address that holds least, then in the order they came, so
/// that a few addresses that ask for much cannot keep everybody else waiting, and a crowd that takes and gives back small holds
/// cannot pass over a request that needs more than one of them.
/// </summary>
internal sealed partial class FairShare(long total, long perAddress)
{
    private readonly Lock mLock = new();
    private long mTaken;

    /// <summary>
    /// A hold of this much for a request from this address, once it is free, while all requests of its kind hold no more than
    /// <paramref name="most"/>; null when it is not free within <paramref name="patience"/>.
    /// </summary>
    public async Task<Allotment?> Take(string address, long amount, long most, TimeSpan patience, CancellationToken abandoned)
    {
        var hold = new Allotment(this, address, Math.Min(most, total));
        if (await hold.Grow(amount, patience, abandoned))
            return hold;

        hold.Dispose();
        return null;
    }

    /// <summary>What all requests hold now.</summary>
    public long Taken
    {
        get
        {
            lock (mLock)
                return mTaken;
        }
    }

    /// <summary>Whether any request waits for what others hold.</summary>
    public bool IsWaitedFor
    {
        get
        {
            lock (mLock)
                return mWaiting > 0;
        }
    }

    /// <summary>How many waiters have been weighed, in all, to find those that what came free is for.</summary>
    internal long Weighed
    {
        get
        {
            lock (mLock)
                return mWeighed;
        }
    }

    private Waiter? TryChange(Allotment hold, long to)
    {
        lock (mLock)
            return Change(hold, to);
    }

    /// <summary>Counts a hold's change if it may have it now, and never waits.</summary>
    private bool TryChangeNow(Allotment hold, long to)
    {
        lock (mLock)
        {
            if (Change(hold, to) is not { } waiter)
                return true;
            Leave(waiter);
            return false;
        }
    }

    /// <summary>Takes a waiter out of the line, and gives what it kept to the next; false when it has been served meanwhile.</summary>
    private bool Withdraw(Waiter waiter)
    {
        lock (mLock)
        {
            if (waiter.Line is null)
                return false;
            Leave(waiter);
            Serve();
            return true;
        }
    }

    /// <summary>
    /// Counts a hold's change at once when it gives back, or when it is its turn and what it asks for fits; else puts it in line
    /// and answers with its place there.
    /// </summary>
    private Waiter? Change(Allotment hold, long to)
    {
        if (to <= hold.Held)
        {
            if (to < hold.Held)
            {
                Count(hold, to);
                Serve();
            }

            return null;
        }

        if (mWaiting == 0 && Fits(hold, to, hold.Most))
        {
            Count(hold, to);
            return null;
        }

        // A newcomer has its turn like any waiter: at once only if nobody before it is kept waiting by what it would take.
        var waiter = Line(hold, to);
        Serve();
        return waiter.Line is null ? null : waiter;
    }

    /// <summary>Whether the hold may grow this much now, whoever waits.</summary>
    private bool Fits(Allotment hold, long to, long most) => mTaken - hold.Held + to <= Math.Min(most, total) && FitsItsAddress(hold, to);

    /// <summary>Whether the hold's address would keep within its share, whatever others take.</summary>
    private bool FitsItsAddress(Allotment hold, long to) =>
        (mByAddress.GetValueOrDefault(hold.Address)?.Held ?? 0) - hold.Held + to <= perAddress;

    /// <summary>Counts what the hold holds now, in all and for its address.</summary>
    private void Count(Allotment hold, long to)
    {
        var holder = HolderOf(hold.Address);
        mTaken += to - hold.Held;
        holder.Held += to - hold.Held;
        hold.Held = to;
        Refresh(holder);
    }
}
