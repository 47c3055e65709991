namespace Morvane.Server;

/// <summary>
/// How long one request may still wait, in all, for room and for a worker before its answer's status goes out: each wait takes
/// from the same allowance, so that a request that waits at several stages is still told that the server is busy within the game's
/// patience, rather than not answered at all.
/// </summary>
internal sealed class RequestPatience(TimeSpan allowance, TimeProvider clock)
{
    private TimeSpan mWaited;

    public RequestPatience(TimeSpan allowance)
        : this(allowance, TimeProvider.System)
    {
    }

    /// <summary>What is left of the allowance; nothing once it is spent.</summary>
    public TimeSpan Left => allowance - mWaited is var left && left > TimeSpan.Zero ? left : TimeSpan.Zero;

    /// <summary>Waits with what is left, and counts the time that it took against the allowance.</summary>
    public async Task<T> Wait<T>(Func<TimeSpan, Task<T>> wait)
    {
        var start = clock.GetTimestamp();
        try
        {
            return await wait(Left);
        }
        finally
        {
            mWaited += clock.GetElapsedTime(start);
        }
    }
}
