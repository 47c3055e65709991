using System.Diagnostics;

namespace Morvane.Dev;

/// <summary>A process with a window, watched from outside. Disposing it ends it.</summary>
/// <param name="startTime">From its launch until its first picture was on the screen.</param>
internal sealed class WindowProgram(Process process, TimeSpan startTime) : IDisposable
{
    private const double BytesPerMegabyte = 1 << 20;

    /// <summary>For a change of what is shown to take hold.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(0.5);

    public TimeSpan StartTime => startTime;

    public double ResidentMegabytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64 / BytesPerMegabyte;
        }
    }

    /// <summary>How many processor cores all its threads keep busy, on average over the next seconds.</summary>
    public double CoresUsed(double seconds)
    {
        Thread.Sleep(Settling);
        var (before, watch) = (process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (process.TotalProcessorTime - before) / watch.Elapsed;
    }

    public void Dispose() => Programs.End(process);
}
