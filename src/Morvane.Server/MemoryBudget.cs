namespace Morvane.Server;

/// <summary>
/// The memory that requests may hold while they wait on the network: the bodies that are arriving and the pieces of answers that are
/// going out, in all and for each address. A body is let in only when its length fits; an answer's piece is counted once it is
/// read, as its length is not known before, so that bodies wait while answers take the room.
/// </summary>
internal sealed class MemoryBudget(long total, long perAddress)
{
    public const long Total = 128L << 20;
    public const long PerAddress = 32L << 20;

    // Larger bodies leave this much of the room to the small ones that most calls bring, so that a crowd of slow large ones from
    // many addresses does not keep everybody else out.
    public const long SmallBytes = 64 << 10;
    public const long KeptForSmall = 16L << 20;

    private readonly Lock mLock = new();
    private readonly Dictionary<string, long> mByAddress = [];
    private TaskCompletionSource mFreed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private long mTaken;

    /// <summary>Room for this many bytes, once it is free; null when it is not free within <paramref name="patience"/>.</summary>
    public async Task<Room?> Take(string address, long bytes, TimeSpan patience, CancellationToken abandoned)
    {
        var start = TimeProvider.System.GetTimestamp();
        while (true)
        {
            Task freed;
            lock (mLock)
            {
                var room = bytes <= SmallBytes ? total : total - KeptForSmall;
                if (mTaken + bytes <= room && mByAddress.GetValueOrDefault(address) + bytes <= perAddress)
                {
                    Count(address, bytes);
                    return new Room(this, address, bytes);
                }

                freed = mFreed.Task;
            }

            var left = patience - TimeProvider.System.GetElapsedTime(start);
            if (left <= TimeSpan.Zero)
                return null;
            try
            {
                await freed.WaitAsync(left, abandoned);
            }
            catch (TimeoutException)
            {
                return null;
            }
        }
    }

    private void Change(string address, long bytes)
    {
        lock (mLock)
            Count(address, bytes);
    }

    private void Count(string address, long bytes)
    {
        mTaken += bytes;
        var held = mByAddress.GetValueOrDefault(address) + bytes;
        if (held > 0)
            mByAddress[address] = held;
        else
            mByAddress.Remove(address);

        if (bytes < 0)
        {
            // Everyone who waits looks again.
            var freed = mFreed;
            mFreed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            freed.SetResult();
        }
    }

    /// <summary>What one request holds of the budget, given back at the end.</summary>
    public sealed class Room(MemoryBudget budget, string address, long bytes) : IDisposable
    {
        public long Bytes { get; private set; } = bytes;

        /// <summary>Counts what the request holds now, such as the piece of its answer that it has read, whether or not it fits.</summary>
        public void Hold(long bytes)
        {
            budget.Change(address, bytes - Bytes);
            Bytes = bytes;
        }

        public void Dispose() => Hold(0);
    }
}
