/*
 * Drives LineRepeats with made-up log lines and times to check which lines are written whole and
 * which are only counted. IsFirst answers true for a line to write and false for a repeat, and
 * TakeDue adds the counts whose minute is over to a list that the caller passes. IsFirst is handed
 * the same list, since a new kind may push out an old one whose count must then be told. The tests
 * give every time themselves, so none waits on a clock.
 */
using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>How the server's log counts the repeats of a line rather than write them.</summary>
public sealed class LineRepeatsTests
{
    private const string FaultName = "Error       InsertRow failed System.IO.IOException: the disk is full";
    private const string Fault = FaultName + "\n   at Morvane.Backend.Store.Write() line 42";
    /// <summary>
    /// Counts are expected to read 12:00:00, the time in this offset; in UTC it would be 03:00:00.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2025, 3, 12, 12, 0, 0, TimeSpan.FromHours(9));

    [Fact]
    public void TheFirstLineOfAKindIsWrittenAndItsRepeatsAreCountedOnceAMinuteUntilAMinuteGoesByWithoutOne()
    {
        var repeats = new LineRepeats();
        var counts = new List<string>();

        Assert.True(repeats.IsFirst(Fault, Start, counts));
        // The remainder keeps all 1,234 repeats within the first minute, at 0 to 59 seconds, so
        // they fall into one count; the line written first is not among them.
        for (var second = 1; second <= 1_234; second++)
            Assert.False(repeats.IsFirst(Fault, Start.AddSeconds(second % 60), counts));
        repeats.TakeDue(Start + LineRepeats.Span - TimeSpan.FromSeconds(1), counts);
        Assert.Empty(counts);

        // The count names the line by its first line only.
        repeats.TakeDue(Start + LineRepeats.Span, counts);
        Assert.Equal([FaultName + " … and 1,234 more like it since 12:00:00"], counts);

        // A flood that goes on is counted a minute at a time; a minute without one ends it, and the next is written whole again.
        var later = Start + LineRepeats.Span;
        // The repeat comes at 12:01:30, yet its count reads since 12:01:00, when the minute being
        // counted began.
        Assert.False(repeats.IsFirst(Fault, later + TimeSpan.FromSeconds(30), counts));
        repeats.TakeDue(later + LineRepeats.Span, counts);
        Assert.Equal(FaultName + " … and 1 more like it since 12:01:00", counts[^1]);
        // No repeat came from 12:02 to 12:03, so no count is added and the kind is forgotten,
        // which makes the same line a first one again.
        repeats.TakeDue(later + (2 * LineRepeats.Span), counts);
        Assert.Equal(2, counts.Count);
        Assert.True(repeats.IsFirst(Fault, later + (2 * LineRepeats.Span), counts));
    }

    /// <summary>
    /// The connection ids end in V and in 0, so masking digits alone would not make them alike. The
    /// last pair differs only in its level.
    /// </summary>
    [Theory]
    [InlineData(
        "Error       Connection id \"0HNR61J7A946V\", Request id \"0HNR61J7A946V:00000001\": An unhandled exception was thrown.",
        "Error       Connection id \"0HNR61J7A9470\", Request id \"0HNR61J7A9470:00000002\": An unhandled exception was thrown.",
        true)]
    [InlineData(
        "Warning     As of \"12/30/2026 00:35:31 +00:00\", the heartbeat has been running for \"00:00:01.2345678\".",
        "Warning     As of \"12/30/2026 00:35:42 +00:00\", the heartbeat has been running for \"00:00:03.0000001\".",
        true)]
    [InlineData(Fault, "Error       ReadRows failed System.IO.IOException: the disk is full\n   at Morvane.Backend.Store.Write() line 42", false)]
    [InlineData("Warning     the letter forms are missing", "Warning     the word list is missing", false)]
    [InlineData("Warning     the letter forms are missing", "Error       the letter forms are missing", false)]
    public void LinesAreOfOneKindWhenTheyReadTheSameButForTheirNumbers(string one, string other, bool isOneKind)
    {
        var repeats = new LineRepeats();
        Assert.True(repeats.IsFirst(one, Start, []));
        // Both lines come at the same moment, so only their text decides; true here means a new
        // kind.
        Assert.Equal(!isOneKind, repeats.IsFirst(other, Start, []));
    }

    [Fact]
    public void ItRemembersOnlySoManyKindsAndOfEachOnlyItsBeginning()
    {
        var repeats = new LineRepeats();
        var counts = new List<string>();
        Assert.True(repeats.IsFirst("Warning     kind a", Start, counts));
        Assert.False(repeats.IsFirst("Warning     kind a", Start, counts));

        // The kind remembered longest gives way, and its count is written then.
        foreach (var kind in Enumerable.Range(0, LineRepeats.MostKinds).Select(n => $"Warning     kind {(char)('a' + (n / 26))}{(char)('a' + (n % 26))}"))
            Assert.True(repeats.IsFirst(kind, Start.AddSeconds(1), counts));
        // Only this kind had a repeat, so its count is the only one. The newcomers differ by
        // letters, as numbers would make them one kind.
        Assert.Equal(["Warning     kind a … and 1 more like it since 12:00:00"], counts);
        Assert.True(repeats.IsFirst("Warning     kind a", Start.AddSeconds(2), counts));

        // Lines that share a long beginning are one kind, however long they are.
        var longLine = "Warning     " + new string('z', 1 << 20);
        Assert.True(repeats.IsFirst(longLine + "one", Start, counts));
        Assert.False(repeats.IsFirst(longLine + "other", Start, counts));
    }
}
