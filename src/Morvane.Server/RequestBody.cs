using System.Buffers;

namespace Morvane.Server;

/// <summary>
/// A request's bytes. Bodies of the usual size come from a pool of their own, as saved images are many enough to wear on the
/// garbage collector; a large one is the collector's, so that it does not stay held by a pool once the request is over.
/// </summary>
internal sealed class RequestBody : IDisposable
{
    public const int LargeBytes = 1 << 20;
    private const int FirstBytes = 1 << 14;

    private static readonly ArrayPool<byte> Buffers = ArrayPool<byte>.Create(LargeBytes, maxArraysPerBucket: 16);

    private byte[] mBuffer = [];

    public ReadOnlyMemory<byte> Bytes { get; private set; }

    /// <summary>
    /// Takes memory only for what has really arrived, whatever length the request claims, and no more than it claims; and takes it
    /// as it arrives, so that the connection does not hold a large body too.
    /// </summary>
    public async Task ReadFrom(HttpRequest request, CancellationToken deadline)
    {
        var (reader, length, most) = (request.BodyReader, 0, request.ContentLength ?? WireRequest.MaxBodyBytes);
        while (true)
        {
            var read = await reader.ReadAsync(deadline);
            foreach (var piece in read.Buffer)
            {
                MakeRoom(length + piece.Length, most);
                piece.Span.CopyTo(mBuffer.AsSpan(length));
                length += piece.Length;
            }

            reader.AdvanceTo(read.Buffer.End);
            if (read.IsCompleted)
                break;
        }

        Bytes = mBuffer.AsMemory(0, length);
    }

    public void Dispose() => GiveBack(mBuffer);

    private void MakeRoom(int length, long most)
    {
        if (length <= mBuffer.Length)
            return;

        var size = (int)Math.Max(length, Math.Min(most, Math.Max(FirstBytes, mBuffer.Length * 2)));
        var bigger = size <= LargeBytes ? Buffers.Rent(size) : GC.AllocateUninitializedArray<byte>(size);
        mBuffer.CopyTo(bigger, 0);
        GiveBack(mBuffer);
        mBuffer = bigger;
    }

    private static void GiveBack(byte[] buffer)
    {
        if (buffer.Length is > 0 and <= LargeBytes)
            Buffers.Return(buffer);
    }
}
