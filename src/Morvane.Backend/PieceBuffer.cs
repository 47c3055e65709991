using System.Buffers;
using System.Numerics;

namespace Morvane.Backend;

/// <summary>
/// Where a piece of an answer is written: an array from a pool of pieces, kept from one piece to the next, and given back whole while
/// the answer waits for its next turn, so that an answer that waits holds no memory.
/// </summary>
internal sealed class PieceBuffer : IBufferWriter<byte>, IDisposable
{
    // A pool of its own, which keeps no more than a few pieces of each size once a crowd of readers has gone.
    private const int KeptOfEachSize = 16;

    // The pool's sizes are the powers of two from this one.
    private const int LeastArray = 16;

    /// <summary>Where pieces come from.</summary>
    public static readonly ArrayPool<byte> Pool = ArrayPool<byte>.Create(2 * Reply.PieceBytes, KeptOfEachSize);

    private byte[] mArray = [];

    public int WrittenCount { get; private set; }

    public ReadOnlyMemory<byte> WrittenMemory => mArray.AsMemory(0, WrittenCount);

    /// <summary>The length of the array that it holds, written or not.</summary>
    public int Capacity => mArray.Length;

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
        if (needed > mArray.Length)
        {
            var bigger = RentFor(Math.Max(needed, mArray.Length * 2));
            mArray.AsSpan(0, WrittenCount).CopyTo(bigger);
            GiveBack();
            mArray = bigger;
        }

        return mArray.AsMemory(WrittenCount);
    }

    public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

    /// <summary>Empties the buffer, for the next piece.</summary>
    public void Reset() => WrittenCount = 0;

    /// <summary>Gives the array back while nothing is written in it; the next piece takes another.</summary>
    public void Release()
    {
        WrittenCount = 0;
        GiveBack();
    }

    public void Dispose() => Release();

    /// <summary>
    /// An array for this many bytes, of the pool's size for them. When it has none of that size, the pool hands out one of the size
    /// above, twice as long, which a piece would hold room for.
    /// </summary>
    private static byte[] RentFor(int bytes)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(bytes, LeastArray));
        var array = Pool.Rent(bytes);
        if (array.Length <= size)
            return array;
        Pool.Return(array);
        return GC.AllocateUninitializedArray<byte>(size);
    }

    private void GiveBack()
    {
        if (mArray.Length > 0)
            Pool.Return(mArray);
        mArray = [];
    }
}
