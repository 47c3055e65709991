using System.Diagnostics;

namespace Morvane.Harness;

/// <summary>How many files this process may open: a crowd of clients needs a socket for each of them.</summary>
public static class OpenFileLimit
{
    /// <summary>
    /// Raises this process's limit to at least this many files, as an operator would for a program of many connections. Beyond the
    /// host's hard limit that takes the right to raise it.
    /// </summary>
    public static void AtLeast(long files)
    {
        if (Current() >= files)
            return;
        var start = new ProcessStartInfo("prlimit", ["--pid", $"{Environment.ProcessId}", $"--nofile={files}"])
        {
            RedirectStandardError = true,
        };
        using var prlimit = Programs.Start(start);
        var errors = prlimit.StandardError.ReadToEnd();
        prlimit.WaitForExit();
        if (Current() < files)
            throw new InvalidOperationException($"This process may open {Current()} files, fewer than the {files} it needs: {errors}");
    }

    /// <summary>The soft limit, from the kernel's own account of the process.</summary>
    private static long Current()
    {
        var line = File.ReadLines("/proc/self/limits").Single(line => line.StartsWith("Max open files", StringComparison.Ordinal));
        var soft = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        return soft == "unlimited" ? long.MaxValue : long.Parse(soft);
    }
}
