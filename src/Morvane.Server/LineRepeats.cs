using System.Globalization;
using System.Text;

namespace Morvane.Server;

/// <summary>
/// Keeps a flood of one kind of line from pushing the earlier lines out of the log. The first line of a kind is written at once; the
/// lines of that kind in the minute after it are only counted, and then the count is written, once a minute for as long as they go
/// on. A kind is forgotten after a minute without one, so that its next line is written whole again. Lines are of one kind when they
/// read the same but for their numbers, such as the connection, the time and the durations that the web server writes into its lines.
/// </summary>
/// <remarks>
/// So each kind costs the log at most a line a minute, and a count only a short one. The kinds that it remembers are few, and of each
/// only the beginning, so that what it keeps stays small however many lines come. Its log calls it under the lock that its lines are
/// written under, so that they go out in the order that they are counted in.
/// </remarks>
internal sealed class LineRepeats
{
    public const int MostKinds = 64;
    public static readonly TimeSpan Span = TimeSpan.FromMinutes(1);

    // Enough of a line to tell a fault from another by its message and where it arose; and of its first line, to name it in a count.
    private const int KindChars = 2048;
    private const int NameChars = 200;

    private readonly Dictionary<string, Kind> mKinds = [];

    /// <summary>
    /// Whether a line is the first of its kind, to be written now; a repeat is counted instead. When a new kind takes the place of the
    /// one remembered longest, that one's count is added to <paramref name="counts"/>.
    /// </summary>
    public bool IsFirst(string text, DateTimeOffset now, List<string> counts)
    {
        var key = KindOf(text);
        if (mKinds.TryGetValue(key, out var kind))
        {
            kind.Count++;
            return false;
        }

        if (mKinds.Count >= MostKinds)
        {
            var oldest = mKinds.MinBy(pair => pair.Value.Since);
            mKinds.Remove(oldest.Key);
            if (oldest.Value.Count > 0)
                counts.Add(oldest.Value.Written(now));
        }

        mKinds.Add(key, new Kind(NameOf(text), now));
        return true;
    }

    /// <summary>Adds the counts of the kinds whose minute is over by <paramref name="now"/>, and forgets those that had no repeats.</summary>
    public void TakeDue(DateTimeOffset now, List<string> counts) => Take(counts, kind => now - kind.Since >= Span, now);

    /// <summary>Adds every count, as the log closes.</summary>
    public void TakeAll(DateTimeOffset now, List<string> counts) => Take(counts, _ => true, now);

    /// <summary>The line with each run of letters and digits that holds a digit read as one mark.</summary>
    private static string KindOf(string text)
    {
        var kind = new StringBuilder(Math.Min(text.Length, KindChars));
        for (var at = 0; at < text.Length && kind.Length < KindChars;)
        {
            var end = at;
            var hasDigit = false;
            while (end < text.Length && char.IsLetterOrDigit(text[end]))
                hasDigit |= char.IsDigit(text[end++]);

            if (end == at)
                kind.Append(text[at++]);
            else
            {
                kind.Append(hasDigit ? "#" : text.AsSpan(at, Math.Min(end - at, KindChars - kind.Length)));
                at = end;
            }
        }

        return kind.ToString();
    }

    private static string NameOf(string text)
    {
        var line = text.AsSpan(0, Math.Min(text.Length, NameChars));
        return (line.IndexOfAny('\r', '\n') is >= 0 and var end ? line[..end] : line).TrimEnd().ToString();
    }

    private void Take(List<string> counts, Func<Kind, bool> isDue, DateTimeOffset now)
    {
        foreach (var (key, kind) in mKinds)
        {
            if (!isDue(kind))
                continue;
            if (kind.Count == 0)
                mKinds.Remove(key);
            else
                counts.Add(kind.Written(now));
        }
    }

    /// <summary>A kind of line: what names it, when its last line or count was written, and how many have come since.</summary>
    private sealed class Kind(string name, DateTimeOffset since)
    {
        public DateTimeOffset Since { get; private set; } = since;
        public long Count { get; set; }

        /// <summary>Its count as a line, which begins its next minute.</summary>
        public string Written(DateTimeOffset now)
        {
            var line = string.Create(
                CultureInfo.InvariantCulture, $"{name} … and {Count:N0} more like it since {Since:HH:mm:ss}");
            (Since, Count) = (now, 0);
            return line;
        }
    }
}
