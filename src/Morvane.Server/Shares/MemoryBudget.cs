namespace Morvane.Server;

/// <summary>
/// The memory that requests may hold while they wait on the network: the bodies that are arriving and the pieces of answers that are
/// going out, in all and for each address. A request holds room for what it has in memory, and takes more, waiting for it if need
/// be, before it reads more: a body as its bytes arrive, an answer in pieces before each piece is read.
/// </summary>
internal sealed class MemoryBudget
{
    public const long Total = 128L << 20;
    public const long PerAddress = 32L << 20;

    // A request with a body larger than this, or an answer, that holds more leaves this much of the room to those with the small
    // bodies and answers that most calls bring, so that a crowd of large ones from many addresses does not keep everybody else out.
    public const long SmallBytes = 64 << 10;
    public const long KeptForSmall = 16L << 20;

    // Bodies that come slower than a player's take more room only while all requests hold no more than this. Together with the
    // first bytes that each connection is let in with, it leaves room for a body of the largest size that comes at once.
    public const long ForLagging = 32L << 20;

    private readonly FairShare mRoom = new(Total, PerAddress);

    /// <summary>The room that requests hold now.</summary>
    public long Taken => mRoom.Taken;

    /// <summary>Whether any request waits for room that others hold.</summary>
    public bool IsWaitedFor => mRoom.IsWaitedFor;

    /// <summary>
    /// Room for this many bytes, once it is free, for a request whose body is this long; null when it is not free within
    /// <paramref name="patience"/>.
    /// </summary>
    public Task<FairShare.Allotment?> Take(string address, long bodyLength, long bytes, TimeSpan patience, CancellationToken abandoned) =>
        mRoom.Take(address, bytes, MostFor(Math.Max(bodyLength, bytes)), patience, abandoned);

    /// <summary>Has a request hold this much in all, once it is free, as one of the kind that holds so much.</summary>
    public static Task<bool> Grow(FairShare.Allotment room, long bytes, TimeSpan patience, CancellationToken abandoned)
    {
        room.Most = Math.Min(room.Most, MostFor(bytes));
        return room.Grow(bytes, patience, abandoned);
    }

    /// <summary>Has a request whose body lags hold this much in all, once it is free within what lagging bodies may fill.</summary>
    public static async Task<bool> GrowLagging(FairShare.Allotment room, long bytes, CancellationToken abandoned)
    {
        var most = room.Most;
        room.Most = Math.Min(most, ForLagging);
        try
        {
            return await room.Grow(bytes, Timeout.InfiniteTimeSpan, abandoned);
        }
        finally
        {
            room.Most = most;
        }
    }

    /// <summary>The same, only if it is free now.</summary>
    public static bool TryGrow(FairShare.Allotment room, long bytes)
    {
        room.Most = MostFor(bytes);
        return room.TryGrow(bytes);
    }

    private static long MostFor(long bytes) => bytes <= SmallBytes ? Total : Total - KeptForSmall;
}
