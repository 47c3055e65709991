namespace Morvane.Server;

/// <summary>
/// The memory that requests may hold while they wait on the network: the bodies that are arriving and the pieces of answers that are
/// going out, in all and for each address. A request holds room for what it has in memory, and takes more, waiting for it if need
/// be, before it reads more: a body as its bytes arrive, an answer before its rule runs and before a piece outgrows the last.
/// </summary>
internal sealed class MemoryBudget
{
    public const long Total = 128L << 20;
    public const long PerAddress = 32L << 20;

    // A request whose body is larger than this leaves this much of the room to those with the small bodies that most calls bring, so
    // that a crowd of large ones from many addresses does not keep everybody else out.
    public const long SmallBytes = 64 << 10;
    public const long KeptForSmall = 16L << 20;

    private readonly FairShare mRoom = new(Total, PerAddress);

    /// <summary>
    /// Room for this many bytes, once it is free, for a request whose body is this long; null when it is not free within
    /// <paramref name="patience"/>.
    /// </summary>
    public Task<FairShare.Hold?> Take(string address, long bodyLength, long bytes, TimeSpan patience, CancellationToken abandoned) =>
        mRoom.Take(address, bytes, bodyLength <= SmallBytes ? Total : Total - KeptForSmall, patience, abandoned);
}
