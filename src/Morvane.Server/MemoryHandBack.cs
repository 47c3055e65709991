namespace Morvane.Server;

/// <summary>
/// Hands memory back to the system once a crowd has gone. An idle server collects nothing, so what the last bodies, answers and
/// connections took would stay taken. Once a second it looks at what the process holds; when that has been well past what it held
/// after the last hand-back, or half the connections that were open then have closed since, and what it holds has stopped growing,
/// and no large request nor crowd of requests is under way, it collects everything, which stops every thread: once for the whole
/// crowd rather than once for each request, and while a crowd of connections goes on, no more than once in ten seconds.
/// </summary>
/// <remarks>
/// What the connections of a lull still hold is kept by that hand-back and counted in what the process held after it; once they
/// close, the process holds no more than before, so their closing is what tells that there is memory to hand back.
/// </remarks>
internal sealed class MemoryHandBack : IDisposable
{
    // Growth that is worth a collection that stops every thread.
    internal const long GrownBytes = 32L << 20;

    // Requests under way at once beyond which the server is in a crowd, and waits for it to pass.
    internal const int Crowd = 4 * BackendServer.Workers;

    // Looks, a second apart, from one hand-back to the next at the least.
    internal const int LooksApart = 10;

    // Growth since the last look below which what the process holds has stopped growing.
    private const long Slack = 2L << 20;

    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(1);

    private readonly Func<long> mHeld;
    private readonly Func<int> mOpen;
    private readonly Action mHandBack;
    private readonly Timer? mTimer;
    private long mHeldAfter;
    private int mOpenAfter;
    private long mMostSince;
    private long mHeldLast;
    private int mLooks = LooksApart;
    private int mUnderWay;
    private int mLarge;

    // A look goes through it, and the hand-back is marked as ended in it as it is disposed: a timer that is disposed may still run
    // a look that was already due, which would otherwise collect and let go of the blocks of a server that has stopped.
    private readonly Lock mLooking = new();
    private bool mHasEnded;

    /// <param name="open">How many connections are open now.</param>
    /// <param name="handBack">Hands what is free back to the system.</param>
    public MemoryHandBack(Func<int> open, Action handBack)
        : this(() => Environment.WorkingSet, open, handBack) =>
        mTimer = new Timer(_ => Look(), null, Settled, Settled);

    /// <summary>One that measures and hands back as it is told, and looks only when <see cref="Look"/> is called.</summary>
    internal MemoryHandBack(Func<long> held, Func<int> open, Action handBack)
    {
        (mHeld, mOpen, mHandBack) = (held, open, handBack);
        mHeldAfter = mMostSince = mHeldLast = held();
        mOpenAfter = open();
    }

    /// <summary>Counts a request as under way until what this returns is disposed, however the request ends.</summary>
    public Request Began()
    {
        Interlocked.Increment(ref mUnderWay);
        return new Request(this);
    }

    /// <summary>Stops looking, once a look that is under way has ended.</summary>
    public void Dispose()
    {
        lock (mLooking)
            mHasEnded = true;
        mTimer?.Dispose();
    }

    /// <summary>
    /// Hands memory back if the process has grown well past what it held after the last time, and nothing large is under way. A look
    /// that finds another under way leaves it to that one.
    /// </summary>
    internal void Look()
    {
        if (!mLooking.TryEnter())
            return;

        try
        {
            if (mHasEnded)
                return;

            // The most that it has held since, so that a hand-back in a lull of a crowd does not hide what the rest of it took.
            var held = mHeld();
            var hasSettled = held <= mHeldLast + Slack;
            (mHeldLast, mMostSince, mLooks) = (held, Math.Max(mMostSince, held), mLooks + 1);
            var open = mOpen();
            var hasGrown = mMostSince - mHeldAfter >= GrownBytes;
            var haveClosed = open <= mOpenAfter / 2 && mOpenAfter - open >= Crowd;
            if (hasSettled && mLooks >= LooksApart && Volatile.Read(ref mLarge) == 0 && Volatile.Read(ref mUnderWay) < Crowd
                && (hasGrown || haveClosed))
            {
                mHandBack();
                mHeldAfter = mMostSince = mHeldLast = mHeld();
                (mOpenAfter, mLooks) = (mOpen(), 0);
            }
        }
        finally
        {
            mLooking.Exit();
        }
    }

    /// <summary>
    /// A request under way, counted as large from when its body or its answer is, until it ends; used by one thread at a time.
    /// </summary>
    public sealed class Request(MemoryHandBack handBack) : IDisposable
    {
        private bool mIsLarge;
        private bool mHasEnded;

        public void BecameLarge()
        {
            if (mIsLarge || mHasEnded)
                return;
            mIsLarge = true;
            Interlocked.Increment(ref handBack.mLarge);
        }

        public void Dispose()
        {
            if (mHasEnded)
                return;
            mHasEnded = true;
            Interlocked.Decrement(ref handBack.mUnderWay);
            if (mIsLarge)
                Interlocked.Decrement(ref handBack.mLarge);
        }
    }
}
