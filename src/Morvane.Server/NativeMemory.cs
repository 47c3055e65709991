using System.Runtime.InteropServices;

namespace Morvane.Server;

/// <summary>Hands memory that the server has finished with back to the system.</summary>
internal static class NativeMemory
{
    /// <summary>
    /// Collects everything and returns what is free. The C library's allocator keeps what a thread frees for that thread, and SQLite
    /// takes its copies of large texts from it, so a burst of them would stay taken.
    /// </summary>
    public static void HandBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has no such call.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
