namespace Morvane.Server;

/// <summary>
/// Hands memory back to the system once a crowd has gone. An idle server collects nothing, so what the last bodies, answers and
/// connections took would stay taken. Once a second it looks at what the process holds; when that has been well past what it held
/// after the last hand-back, has stopped growing, and no large request nor crowd of requests is under way, it collects
/// everything, which stops every thread: once for the whole crowd rather than once for each request, and while a crowd of
/// connections goes on, no more than once in ten seconds.
/// </summary>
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
    private readonly Action mHandBack;
    private readonly Timer? mTimer;
    private long mHeldAfter;
    private long mMostSince;
    private long mHeldLast;
    private int mLooks = LooksApart;
    private int mUnderWay;
    private int mLarge;
    private int mLooking;

    public MemoryHandBack()
        : this(() => Environment.WorkingSet, NativeMemory.HandBack) =>
        mTimer = new Timer(_ => Look(), null, Settled, Settled);

    /// <summary>One that measures and hands back as it is told, and looks only when <see cref="Look"/> is called.</summary>
    internal MemoryHandBack(Func<long> held, Action handBack)
    {
        (mHeld, mHandBack) = (held, handBack);
        mHeldAfter = mMostSince = mHeldLast = held();
    }

    /// <summary>Counts a request as under way until <see cref="Ended"/>.</summary>
    public void Began() => Interlocked.Increment(ref mUnderWay);

    /// <summary>Counts a request under way as large, once, when its body or its answer is.</summary>
    public void BecameLarge() => Interlocked.Increment(ref mLarge);

    public void Ended(bool wasLarge)
    {
        Interlocked.Decrement(ref mUnderWay);
        if (wasLarge)
            Interlocked.Decrement(ref mLarge);
    }

    public void Dispose() => mTimer?.Dispose();

    /// <summary>Hands memory back if the process has grown well past what it held after the last time, and nothing large is under way.</summary>
    internal void Look()
    {
        if (Interlocked.Exchange(ref mLooking, 1) == 1)
            return;

        try
        {
            // The most that it has held since, so that a hand-back in a lull of a crowd does not hide what the rest of it took.
            var held = mHeld();
            var hasSettled = held <= mHeldLast + Slack;
            (mHeldLast, mMostSince, mLooks) = (held, Math.Max(mMostSince, held), mLooks + 1);
            if (hasSettled && mLooks >= LooksApart && Volatile.Read(ref mLarge) == 0 && Volatile.Read(ref mUnderWay) < Crowd
                && mMostSince - mHeldAfter >= GrownBytes)
            {
                mHandBack();
                mHeldAfter = mMostSince = mHeldLast = mHeld();
                mLooks = 0;
            }
        }
        finally
        {
            Volatile.Write(ref mLooking, 0);
        }
    }
}
