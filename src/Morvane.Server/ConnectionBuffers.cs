using System.Buffers;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Connections;

namespace Morvane.Server;

/// <summary>
/// The blocks that the web server reads and writes connections' bytes in. Its own pool keeps the blocks that come back and lets
/// them go only a few at a time, long after, so a crowd of connections left a hundred megabytes behind it once it had gone. These
/// pools keep what comes back for the next connection until memory is handed back, when they let go of every block that no
/// connection holds.
/// </summary>
internal sealed class ConnectionBuffers : IMemoryPoolFactory<byte>
{
    // The web server's own size, which its reads and writes are made for.
    public const int BlockBytes = 4096;

    private readonly ConcurrentQueue<Pool> mPools = new();

    public MemoryPool<byte> Create(MemoryPoolOptions? options = null)
    {
        var pool = new Pool();
        mPools.Enqueue(pool);
        return pool;
    }

    /// <summary>How many blocks the pools keep now for connections to come.</summary>
    public int Kept => mPools.Sum(pool => pool.Kept);

    /// <summary>How many blocks connections hold now.</summary>
    public int Lent => mPools.Sum(pool => pool.Lent);

    /// <summary>Lets go of the blocks that no connection holds, for the collector to take.</summary>
    public void LetGo()
    {
        foreach (var pool in mPools)
            pool.LetGo();
    }

    private sealed class Pool : MemoryPool<byte>
    {
        private readonly ConcurrentQueue<Block> mFree = new();
        private volatile bool mIsDisposed;

        // The blocks made and not yet let go of: those lent, and those kept free.
        private int mMade;

        public override int MaxBufferSize => BlockBytes;

        public int Kept => mFree.Count;

        public int Lent => Volatile.Read(ref mMade) - mFree.Count;

        public override IMemoryOwner<byte> Rent(int minBufferSize = -1)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(minBufferSize, BlockBytes);
            if (mFree.TryDequeue(out var block))
                return block.Lent();
            Interlocked.Increment(ref mMade);
            return new Block(this);
        }

        public void Return(Block block)
        {
            if (!mIsDisposed)
                mFree.Enqueue(block);
            else
                Interlocked.Decrement(ref mMade);
        }

        public void LetGo()
        {
            while (mFree.TryDequeue(out _))
                Interlocked.Decrement(ref mMade);
        }

        protected override void Dispose(bool disposing)
        {
            mIsDisposed = true;
            LetGo();
        }
    }

    /// <summary>A pinned block, as sockets read into and write from it without pinning it each time.</summary>
    private sealed class Block : IMemoryOwner<byte>
    {
        private readonly Pool mPool;
        private readonly byte[] mBytes = GC.AllocateUninitializedArray<byte>(BlockBytes, pinned: true);
        private int mIsLent = 1;

        public Block(Pool pool)
        {
            mPool = pool;
            Memory = MemoryMarshal.CreateFromPinnedArray(mBytes, 0, mBytes.Length);
        }

        public Memory<byte> Memory { get; }

        public Block Lent()
        {
            Volatile.Write(ref mIsLent, 1);
            return this;
        }

        // Given back once, however often it is disposed.
        public void Dispose()
        {
            if (Interlocked.Exchange(ref mIsLent, 0) == 1)
                mPool.Return(this);
        }
    }
}
