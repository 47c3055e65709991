namespace Morvane.Backend;

/// <summary>What a route answers: JSON made whole, or a list that goes out element by element as it is read.</summary>
internal abstract class Reply : IDisposable
{
    /// <summary>The length of the JSON, when it is known before it is written.</summary>
    public abstract long? Length { get; }

    public static Reply Whole(byte[] json) => new WholeReply(json);

    /// <summary>Reads the first element at once, so that a fault in the reading comes before any of the answer is sent.</summary>
    public static Reply List<T>(IEnumerable<T> elements) => new ListReply<T>(elements.GetEnumerator());

    public abstract byte[] ToJson();

    public abstract void WriteTo(Stream body);

    public virtual void Dispose()
    {
    }

    private sealed class WholeReply(byte[] json) : Reply
    {
        public override long? Length => json.Length;

        public override byte[] ToJson() => json;

        public override void WriteTo(Stream body) => body.Write(json);
    }

    private sealed class ListReply<T> : Reply
    {
        private readonly IEnumerator<T> mElements;
        private readonly bool mIsEmpty;

        public ListReply(IEnumerator<T> elements)
        {
            mElements = elements;
            try
            {
                mIsEmpty = !elements.MoveNext();
            }
            catch
            {
                elements.Dispose();
                throw;
            }
        }

        public override long? Length => null;

        public override byte[] ToJson() => WireJson.Write(Elements().ToArray());

        public override void WriteTo(Stream body) => WireJson.WriteList(body, Elements());

        public override void Dispose() => mElements.Dispose();

        private IEnumerable<T> Elements()
        {
            for (var more = !mIsEmpty; more; more = mElements.MoveNext())
                yield return mElements.Current;
        }
    }
}
