using System.Diagnostics;

namespace Morvane.Harness;

/// <summary>Starts other programs.</summary>
public static class Programs
{
    public static Process Start(ProcessStartInfo start) =>
        Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
}
