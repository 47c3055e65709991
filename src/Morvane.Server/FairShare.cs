namespace Morvane.Server;

/// <summary>
/// Something that requests share and wait for, such as memory or workers, in all and for each address. What comes free goes to
/// those who wait before any newcomer: first to the address that holds least, then in the order they came, so that a few addresses
/// that ask for much cannot keep everybody else waiting behind them.
/// </summary>
internal sealed class FairShare(long total, long perAddress)
{
    private readonly Lock mLock = new();
    private readonly Dictionary<string, long> mByAddress = [];
    private readonly List<Waiter> mWaiting = [];
    private long mTaken;
    private long mArrivals;

    /// <summary>
    /// A hold of this much for a request from this address, once it is free, while all requests of its kind hold no more than
    /// <paramref name="most"/>; null when it is not free within <paramref name="patience"/>.
    /// </summary>
    public async Task<Hold?> Take(string address, long amount, long most, TimeSpan patience, CancellationToken abandoned)
    {
        var hold = new Hold(this, address, Math.Min(most, total));
        if (await hold.Grow(amount, patience, abandoned))
            return hold;

        hold.Dispose();
        return null;
    }

    /// <summary>Counts a hold's change at once when it fits, or else answers with the place where it waits.</summary>
    private Waiter? TryChange(Hold hold, long to)
    {
        lock (mLock)
        {
            if (Fits(hold, to))
            {
                Change(hold, to);
                return null;
            }

            var waiter = new Waiter(hold, to, ++mArrivals);
            mWaiting.Add(waiter);
            return waiter;
        }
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
                return mWaiting.Count > 0;
        }
    }

    /// <summary>Counts a hold's change if it fits now, and never waits.</summary>
    private bool TryChangeNow(Hold hold, long to)
    {
        lock (mLock)
        {
            if (!Fits(hold, to))
                return false;
            Change(hold, to);
            return true;
        }
    }

    /// <summary>Takes a waiter out of the line; false when it has been served meanwhile.</summary>
    private bool Withdraw(Waiter waiter)
    {
        lock (mLock)
            return mWaiting.Remove(waiter);
    }

    private bool Fits(Hold hold, long to) =>
        to <= hold.Held
        || (mTaken - hold.Held + to <= hold.Most && mByAddress.GetValueOrDefault(hold.Address) - hold.Held + to <= perAddress);

    private void Change(Hold hold, long to)
    {
        var (from, address) = (hold.Held, hold.Address);
        mTaken += to - from;
        var held = mByAddress.GetValueOrDefault(address) + to - from;
        if (held > 0)
            mByAddress[address] = held;
        else
            mByAddress.Remove(address);
        hold.Held = to;
        if (to < from)
            Serve();
    }

    /// <summary>Gives what has come free to those who wait and whom it fits, the address that holds least first.</summary>
    private void Serve()
    {
        while (true)
        {
            var (next, least) = (default(Waiter), long.MaxValue);
            foreach (var waiter in mWaiting)
            {
                var held = mByAddress.GetValueOrDefault(waiter.Hold.Address);
                if ((held < least || (held == least && waiter.Arrival < next!.Arrival)) && Fits(waiter.Hold, waiter.To))
                    (next, least) = (waiter, held);
            }

            if (next is null)
                return;
            mWaiting.Remove(next);
            Change(next.Hold, next.To);
            next.Served.SetResult();
        }
    }

    /// <summary>What one request holds of the share, given back at the end.</summary>
    public sealed class Hold(FairShare share, string address, long most) : IDisposable
    {
        public string Address => address;

        /// <summary>The most that all requests of this one's kind may hold; a request may change kind as it goes.</summary>
        public long Most { get; set; } = most;

        /// <summary>What the request holds now.</summary>
        public long Held { get; internal set; }

        /// <summary>
        /// Has the request hold this much in all, once it is free; false when it is not free within <paramref name="patience"/> or the
        /// client has gone, and the hold is then as it was. Shrinking never waits.
        /// </summary>
        public async Task<bool> Grow(long amount, TimeSpan patience, CancellationToken abandoned)
        {
            if (share.TryChange(this, amount) is not { } waiter)
                return true;

            try
            {
                await waiter.Served.Task.WaitAsync(patience, abandoned);
                return true;
            }
            catch (Exception fault) when (fault is TimeoutException or OperationCanceledException)
            {
                return !share.Withdraw(waiter);
            }
        }

        /// <summary>Has the request hold this much in all if that is free now, without waiting; false leaves the hold as it was.</summary>
        public bool TryGrow(long amount) => share.TryChangeNow(this, amount);

        /// <summary>Gives back what the request no longer holds.</summary>
        public void Shrink(long amount)
        {
            if (amount < Held)
                share.TryChange(this, amount);
        }

        public void Dispose() => Shrink(0);
    }

    private sealed record Waiter(Hold Hold, long To, long Arrival)
    {
        public TaskCompletionSource Served { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
