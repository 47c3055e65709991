namespace Morvane.Server;

/// <summary>
/// How long one request may still wait, in all, for room and for a worker before it is told that the server is busy: each wait takes
/// from the same allowance, so that a request that waits at several stages is still told within the game's patience, rather than not
/// answered at all. A wait ends at the request's deadline by the server's clock, or as its client leaves.
/// </summary>
internal sealed class RequestPatience(TimeSpan allowance, TimeProvider clock, CancellationToken abandoned)
{
    private TimeSpan mWaited;

    /// <summary>What is left of the allowance; nothing once it is spent.</summary>
    public TimeSpan Left => allowance - mWaited is var left && left > TimeSpan.Zero ? left : TimeSpan.Zero;

    /// <summary>
    /// Waits until the token that it is given is cancelled, at the deadline or as the client leaves, and counts the time that it took
    /// against the allowance. Whatever is waited for is free of time of its own.
    /// </summary>
    public async Task<T> Wait<T>(Func<CancellationToken, Task<T>> wait)
    {
        var start = clock.GetTimestamp();
        using var deadline = new CancellationTokenSource(Left, clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, abandoned);
        try
        {
            return await wait(either.Token);
        }
        finally
        {
            mWaited += clock.GetElapsedTime(start);
        }
    }
}
