using System.Buffers;
using SystemMemory = System.Runtime.InteropServices.NativeMemory;

namespace Morvane.Backend;

/// <summary>
/// Memory of exactly the size that a body or a piece of an answer holds room for, taken from the system rather than the collector and
/// given back the moment it is done with. A crowd's bodies live as long as their senders take, and its pieces as long as their
/// receivers take to read them: long enough for the collector to count them among its oldest objects, which it collects least often,
/// so they piled up as garbage well past the room that they had held. A pool would keep them as long, and hands out buffers larger
/// than asked for, which would be filled past their room. A buffer of a page or more is mapped pages of its own, which the system takes
/// back whole as it is given back, and counts only as far as it has been filled.
/// </summary>
/// <remarks>Once it is disposed, its memory is empty, so that a late reader finds nothing rather than memory given back.</remarks>
internal sealed unsafe class SystemBuffer : MemoryManager<byte>
{
    private byte* mBytes;
    private bool mIsMapped;

    public SystemBuffer(int length)
    {
        if (length >= Environment.SystemPageSize)
            mIsMapped = (mBytes = NativeMemory.MapPages(length)) is not null;
        if (length > 0 && !mIsMapped)
            mBytes = (byte*)SystemMemory.Alloc((nuint)length);
        Length = length;
    }

    /// <summary>A buffer that has had no bytes yet: it holds no memory, so disposing it does nothing.</summary>
    public static SystemBuffer None { get; } = new(0);

    public int Length { get; private set; }

    public override Span<byte> GetSpan() => new(mBytes, Length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(mBytes + elementIndex);

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (mBytes is null)
            return;
        var bytes = mBytes;
        var length = Length;
        mBytes = null;
        Length = 0;
        if (mIsMapped)
            NativeMemory.UnmapPages(bytes, length);
        else
            SystemMemory.Free(bytes);
    }
}
