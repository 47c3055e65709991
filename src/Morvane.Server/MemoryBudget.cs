namespace Morvane.Server;

/// <summary>
/// The memory that requests may hold while they wait on the network: the bodies that are arriving and the pieces of answers that are
/// going out, in all and for each address. A request holds room for what it has in memory, and takes more, waiting for it if need
/// be, before it reads more: a body as its bytes arrive, an answer before its rule runs and before a piece outgrows the last.
/// </summary>
internal sealed class MemoryBudget(long total, long perAddress)
{
    public const long Total = 128L << 20;
    public const long PerAddress = 32L << 20;

    // A request whose body is larger than this leaves this much of the room to those with the small bodies that most calls bring, so
    // that a crowd of large ones from many addresses does not keep everybody else out.
    public const long SmallBytes = 64 << 10;
    public const long KeptForSmall = 16L << 20;

    private readonly Lock mLock = new();
    private readonly Dictionary<string, long> mByAddress = [];
    private TaskCompletionSource mFreed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private long mTaken;

    /// <summary>
    /// Room for this many bytes, once it is free, for a request whose body is this long; null when it is not free within
    /// <paramref name="patience"/>.
    /// </summary>
    public async Task<Room?> Take(string address, long bodyLength, long bytes, TimeSpan patience, CancellationToken abandoned)
    {
        var room = new Room(this, address, bodyLength <= SmallBytes ? total : total - KeptForSmall);
        if (await room.Grow(bytes, patience, abandoned))
            return room;

        room.Dispose();
        return null;
    }

    /// <summary>Whether it counted a request's hold going from one size to another: always when it shrinks, and when it fits.</summary>
    private bool TryChange(string address, long room, long from, long to, out Task freed)
    {
        lock (mLock)
        {
            freed = mFreed.Task;
            var held = mByAddress.GetValueOrDefault(address) - from + to;
            if (to > from && (mTaken - from + to > room || held > perAddress))
                return false;

            mTaken += to - from;
            if (held > 0)
                mByAddress[address] = held;
            else
                mByAddress.Remove(address);

            if (to < from)
            {
                // Everyone who waits looks again.
                var waiting = mFreed;
                mFreed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                waiting.SetResult();
            }

            return true;
        }
    }

    /// <summary>What one request holds of the budget, given back at the end.</summary>
    public sealed class Room(MemoryBudget budget, string address, long room) : IDisposable
    {
        public long Bytes { get; private set; }

        /// <summary>
        /// Has the request hold this many bytes in all, once there is room for them; false when there is none within
        /// <paramref name="patience"/> or the client has gone, and the hold is then as it was. Shrinking never waits.
        /// </summary>
        public async Task<bool> Grow(long bytes, TimeSpan patience, CancellationToken abandoned)
        {
            var start = TimeProvider.System.GetTimestamp();
            while (!budget.TryChange(address, room, Bytes, bytes, out var freed))
            {
                var left = patience - TimeProvider.System.GetElapsedTime(start);
                if (left <= TimeSpan.Zero)
                    return false;
                try
                {
                    await freed.WaitAsync(left, abandoned);
                }
                catch (Exception fault) when (fault is TimeoutException or OperationCanceledException)
                {
                    return false;
                }
            }

            Bytes = bytes;
            return true;
        }

        /// <summary>Gives back what the request no longer holds.</summary>
        public void Shrink(long bytes)
        {
            if (bytes < Bytes && budget.TryChange(address, room, Bytes, bytes, out _))
                Bytes = bytes;
        }

        public void Dispose() => Shrink(0);
    }
}
