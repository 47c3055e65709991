using System.Buffers;
using System.Buffers.Text;
using System.Text.Json;

namespace Morvane.Backend;

/// <summary>
/// What a route answers, a piece of JSON at a time. The first piece is read by the rule; each later one in a short use of a store of
/// its own, so that an answer that waits on a slow receiver keeps no read of the database open, and holds one piece at a time.
/// </summary>
internal abstract class Reply : IDisposable
{
    /// <summary>About how much a piece holds. A list's piece ends with a whole element, so a large element makes a larger piece.</summary>
    public const int PieceBytes = 1 << 19;

    /// <summary>The length of the JSON, when it is known before it is written.</summary>
    public abstract long? Length { get; }

    /// <summary>The piece read last.</summary>
    public abstract ReadOnlyMemory<byte> Piece { get; }

    /// <summary>The memory that the piece read last is kept in, which may be longer than the piece.</summary>
    public virtual int MemoryHeld => Piece.Length;

    /// <summary>Whether <see cref="Piece"/> ends the answer.</summary>
    public abstract bool IsLast { get; }

    public static Reply Whole(byte[] json) => new WholeReply(json);

    /// <summary>
    /// A list read in pages. <paramref name="after"/> reads, as they are asked for, the elements that follow the last one written (or
    /// the first ones) and how many have been written; it is left as soon as a piece is full, which ends its read.
    /// </summary>
    public static Reply Pages<T>(Store store, Func<Store, T?, int, IEnumerable<T>> after)
        where T : class => new PagedReply<T>(store, after);

    /// <summary>
    /// Bytes written as base64, as the JSON of a byte array is. <paramref name="read"/> reads as many of them as fill its span, from
    /// an offset.
    /// </summary>
    public static Reply Bytes(Store store, int length, SliceReader read) => new BytesReply(store, length, read);

    /// <summary>Reads the next piece; nothing else may use the store meanwhile.</summary>
    public abstract void ReadNext(Store store);

    /// <summary>Gives back the memory of the piece that has gone out, while the answer waits to read the next.</summary>
    public virtual void Release()
    {
    }

    public virtual void Dispose() => Release();

    /// <summary>Reads the bytes from <paramref name="offset"/> that fill <paramref name="into"/>.</summary>
    public delegate void SliceReader(Store store, int offset, Span<byte> into);

    private sealed class WholeReply(byte[] json) : Reply
    {
        public override long? Length => json.Length;
        public override ReadOnlyMemory<byte> Piece => json;
        public override bool IsLast => true;

        public override void ReadNext(Store store) => throw new InvalidOperationException("The reply is whole.");
    }

    private sealed class PagedReply<T> : Reply
        where T : class
    {
        private readonly Func<Store, T?, int, IEnumerable<T>> mAfter;
        private readonly PieceBuffer mBuffer = new();
        private readonly Utf8JsonWriter mWriter;
        private T? mLast;
        private int mWritten;
        private bool mIsLast;

        public PagedReply(Store store, Func<Store, T?, int, IEnumerable<T>> after)
        {
            mAfter = after;
            mWriter = new Utf8JsonWriter(mBuffer, new JsonWriterOptions { Encoder = WireJson.Encoder });
            mWriter.WriteStartArray();
            Fill(store);
        }

        public override long? Length => null;
        public override ReadOnlyMemory<byte> Piece => mBuffer.WrittenMemory;
        public override int MemoryHeld => mBuffer.Capacity;
        public override bool IsLast => mIsLast;

        public override void ReadNext(Store store)
        {
            mBuffer.Reset();
            Fill(store);
        }

        public override void Release() => mBuffer.Release();

        public override void Dispose()
        {
            mWriter.Dispose();
            mBuffer.Dispose();
        }

        private void Fill(Store store)
        {
            foreach (var element in mAfter(store, mLast, mWritten))
            {
                WireJson.WriteElement(mWriter, element);
                mWriter.Flush();
                (mLast, mWritten) = (element, mWritten + 1);
                if (mBuffer.WrittenCount >= PieceBytes)
                    return;
            }

            mWriter.WriteEndArray();
            mWriter.Flush();
            mIsLast = true;
        }
    }

    private sealed class BytesReply : Reply
    {
        // Whole groups of three bytes, so that the pieces' base64 joins into that of the whole, and with the quotes no more than a
        // piece.
        private const int BytesInPiece = ((PieceBytes / 4) - 1) * 3;

        private readonly int mLength;
        private readonly SliceReader mRead;
        private readonly PieceBuffer mPiece = new();
        private int mBytesRead;

        public BytesReply(Store store, int length, SliceReader read)
        {
            (mLength, mRead) = (length, read);
            Encode(store, quoted: true);
        }

        public override long? Length => Base64.GetMaxEncodedToUtf8Length(mLength) + 2;
        public override ReadOnlyMemory<byte> Piece => mPiece.WrittenMemory;
        public override int MemoryHeld => mPiece.Capacity;
        public override bool IsLast => mBytesRead == mLength;

        public override void ReadNext(Store store) => Encode(store, quoted: false);

        public override void Release() => mPiece.Release();

        /// <summary>
        /// Reads the next bytes into the piece and encodes them there as base64, so that the piece is all the memory that the answer
        /// holds, even while it is read.
        /// </summary>
        private void Encode(Store store, bool quoted)
        {
            var count = Math.Min(mLength - mBytesRead, BytesInPiece);
            var isLast = mBytesRead + count == mLength;
            var encoded = Base64.GetMaxEncodedToUtf8Length(count);
            var piece = mPiece.Fresh(encoded + 2).Span;
            var start = quoted ? 1 : 0;
            if (quoted)
                piece[0] = (byte)'"';

            var text = piece.Slice(start, encoded);
            mRead(store, mBytesRead, text[..count]);
            Base64.EncodeToUtf8InPlace(text, count, out var written);
            var length = start + written;
            if (isLast)
                piece[length++] = (byte)'"';
            mPiece.SetWritten(length);
            mBytesRead += count;
        }
    }
}
