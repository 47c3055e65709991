using System.Buffers;
using System.Numerics;

namespace Morvane.Backend;

/// <summary>
/// Where a piece of an answer is written: memory kept from one piece to the next, and given back whole while the answer waits for its
/// next turn, so that an answer that waits holds no memory. A small piece is an array from a pool of pieces; a large one is memory of
/// the system's (<see cref="SystemBuffer"/>), which goes back to it as it is given back. A slow receiver holds its piece for seconds,
/// and the arrays of a crowd of readers of large saves, let go by the pool, piled up as garbage among the collector's oldest objects,
/// some 30-50 MB past the room that the pieces held.
/// </summary>
internal sealed class PieceBuffer : IBufferWriter<byte>, IDisposable
{
    // A pool of its own, which keeps no more than a few pieces of each size once a crowd of readers has gone.
    private const int KeptOfEachSize = 16;

    // The pool's sizes are the powers of two from this one.
    private const int LeastArray = 16;

    // Pieces of this many bytes or more are the system's memory: those of large answers, read a piece at a time.
    private const int LeastFromSystem = 64 << 10;

    /// <summary>Where small pieces come from.</summary>
    private static readonly ArrayPool<byte> Pool = ArrayPool<byte>.Create(LeastFromSystem / 2, KeptOfEachSize);

    private Memory<byte> mMemory;

    // What the memory is, to give it back: an array of the pool's, or the system's.
    private byte[]? mArray;
    private SystemBuffer? mSystem;

    public int WrittenCount { get; private set; }

    public ReadOnlyMemory<byte> WrittenMemory => mMemory[..WrittenCount];

    /// <summary>The length of the memory that it holds, written or not.</summary>
    public int Capacity => mMemory.Length;

    /// <summary>Room for at least this many bytes at the start of the piece, for one that is written whole.</summary>
    public Memory<byte> Fresh(int bytes)
    {
        WrittenCount = 0;
        return GetMemory(bytes);
    }

    /// <summary>Has the piece written last marked as this long.</summary>
    public void SetWritten(int bytes) => WrittenCount = bytes;

    public void Advance(int count) => WrittenCount += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        var needed = WrittenCount + Math.Max(sizeHint, 1);
        if (needed > mMemory.Length)
            Grow(Math.Max(needed, mMemory.Length * 2));

        return mMemory[WrittenCount..];
    }

    public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

    /// <summary>Empties the buffer, for the next piece.</summary>
    public void Reset() => WrittenCount = 0;

    /// <summary>Gives the memory back while nothing is written in it; the next piece takes more.</summary>
    public void Release()
    {
        WrittenCount = 0;
        GiveBack();
    }

    public void Dispose() => Release();

    /// <summary>
    /// Moves what is written into memory for at least this many bytes, of a power of two: the system keeps the pages of those sizes
    /// mapped for the next, as mapping and unmapping them for each piece held up every other thread.
    /// </summary>
    private void Grow(int bytes)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(bytes, LeastArray));
        byte[]? array = null;
        SystemBuffer? system = null;
        if (size >= LeastFromSystem)
            system = new SystemBuffer(size);
        else
            array = RentFor(size);

        var memory = system?.Memory ?? array;
        mMemory.Span[..WrittenCount].CopyTo(memory.Span);
        GiveBack();
        (mMemory, mArray, mSystem) = (memory, array, system);
    }

    /// <summary>
    /// An array of this size, a power of two. When the pool has none of that size, it hands out one of the size above, twice as long,
    /// which a piece would hold room for.
    /// </summary>
    private static byte[] RentFor(int size)
    {
        var array = Pool.Rent(size);
        if (array.Length == size)
            return array;
        Pool.Return(array);
        return GC.AllocateUninitializedArray<byte>(size);
    }

    private void GiveBack()
    {
        if (mArray is not null)
            Pool.Return(mArray);
        ((IDisposable?)mSystem)?.Dispose();
        (mMemory, mArray, mSystem) = (Memory<byte>.Empty, null, null);
    }
}
