using System.Diagnostics;

namespace Morvane.Harness;

/// <summary>Starts other programs.</summary>
public static class Programs
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static Process Start(ProcessStartInfo start) =>
        Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");

    /// <summary>Asks a process to end, so that it tidies up as it would for a user, and kills it if it will not.</summary>
    public static void End(Process process)
    {
        if (!process.HasExited)
            Process.Start("bash", ["-c", $"kill {process.Id}"]).Dispose();
        if (!process.WaitForExit(Patience))
            process.Kill();
        process.Dispose();
    }
}
