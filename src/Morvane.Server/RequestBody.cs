using System.Buffers;

namespace Morvane.Server;

/// <summary>A request's bytes in a pooled buffer: saved images are large enough to wear on the garbage collector.</summary>
internal sealed class RequestBody : IDisposable
{
    private IMemoryOwner<byte>? mBuffer;

    public ReadOnlyMemory<byte> Bytes { get; private set; }

    /// <summary>Takes memory only for what has really arrived, whatever length the request claims.</summary>
    public async Task ReadFrom(HttpRequest request)
    {
        var reader = request.BodyReader;
        var read = await reader.ReadAsync();
        while (!read.IsCompleted)
        {
            reader.AdvanceTo(read.Buffer.Start, read.Buffer.End);
            read = await reader.ReadAsync();
        }

        var length = (int)read.Buffer.Length;
        mBuffer = MemoryPool<byte>.Shared.Rent(length);
        read.Buffer.CopyTo(mBuffer.Memory.Span);
        Bytes = mBuffer.Memory[..length];
        reader.AdvanceTo(read.Buffer.End);
    }

    public void Dispose() => mBuffer?.Dispose();
}
