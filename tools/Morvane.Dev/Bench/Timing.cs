using System.Diagnostics;

namespace Morvane.Dev;

/// <summary>Times work for the measures.</summary>
internal static class Timing
{
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <summary>The median milliseconds of a call of each. They take turns, so a busy machine slows both alike.</summary>
    public static (double Subject, double Baseline) Compare(Action subject, Action baseline, int rounds = 200)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < WarmUp;)
        {
            subject();
            baseline();
        }

        return Medians([.. Enumerable.Range(0, rounds).Select(_ => (Milliseconds(subject), Milliseconds(baseline)))]);
    }

    public static (double Subject, double Baseline) Medians(List<(double Subject, double Baseline)> turns) =>
        (Median(turns.Select(turn => turn.Subject)), Median(turns.Select(turn => turn.Baseline)));

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>The value that this share of the values does not exceed.</summary>
    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }

    /// <summary>The bytes that one call allocates on this thread, on average.</summary>
    public static long AllocatedBytes(Action work, int rounds = 100)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < rounds; round++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / rounds;
    }

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
