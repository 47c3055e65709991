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

    // Requests with a body larger than this, or answers that hold more, hold no more than the rest of the room together: this much
    // of it is kept for the small bodies and answers that most calls bring, so that a crowd of large ones from many addresses does
    // not keep everybody else out. Small ones beyond it take their turns with the large.
    public const long SmallBytes = 64 << 10;
    public const long KeptForSmall = 16L << 20;

    // Bodies that come slower than a player's take more room, and keep more than their first bytes once they fall behind, only while
    // all of them hold no more than this. Together with the first bytes that each connection is let in with, it leaves room for a
    // body of the largest size that comes at once.
    public const long ForLagging = 32L << 20;

    // Every request is let in with room for its first bytes, and a turn costs no less, however little it takes.
    private readonly FairShare mRoom = new(Total, PerAddress, [ForLagging, Total - KeptForSmall], leastTurn: RequestBody.FirstBytes);

    /// <summary>The room that requests hold now.</summary>
    public long Taken => mRoom.Taken;

    /// <summary>Whether any request waits for room that others hold.</summary>
    public bool IsWaitedFor => mRoom.IsWaitedFor;

    /// <summary>How many requests wait for room.</summary>
    internal int Waiting => mRoom.Waiting;

    /// <summary>
    /// Room for this many bytes, once its turn has come and it fits, for a request that will hold as much as <paramref name="largest"/>
    /// at once, such as its body or a piece of its answer; null when that is not within <paramref name="patience"/>.
    /// </summary>
    public Task<FairShare.Allotment?> Take(string address, long largest, long bytes, TimeSpan patience, CancellationToken abandoned) =>
        mRoom.Take(address, bytes, MostFor(Math.Max(largest, bytes)), patience, abandoned);

    /// <summary>
    /// Has a request hold this much in all, once its turn has come and it fits, in the tier of requests that hold so much.
    /// </summary>
    public static Task<bool> Grow(FairShare.Allotment room, long bytes, TimeSpan patience, CancellationToken abandoned)
    {
        room.Most = Math.Min(room.Most, MostFor(bytes));
        return room.Grow(bytes, patience, abandoned);
    }

    /// <summary>The same, only if it fits now and it is its turn.</summary>
    public static bool TryGrow(FairShare.Allotment room, long bytes)
    {
        room.Most = MostFor(bytes);
        return room.TryGrow(bytes);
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

    /// <summary>
    /// Has a request whose body has fallen behind hold no more than this, among what lagging bodies may fill, if that has room for it
    /// beside them now; false leaves it as it was.
    /// </summary>
    public static bool TryKeepLagging(FairShare.Allotment room, long bytes) => room.TryKeep(bytes, Math.Min(room.Most, ForLagging));

    private static long MostFor(long bytes) => bytes <= SmallBytes ? Total : Total - KeptForSmall;
}
