using System.Runtime.InteropServices;

namespace Morvane.Server;

/// <summary>Hands memory that the server has finished with back to the system.</summary>
internal static class NativeMemory
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 256 << 10;

    /// <summary>
    /// Collects everything and returns what is free. The C library's allocator keeps what a thread frees for that thread, and SQLite
    /// takes its copies of large texts from it, so a burst of them would stay taken.
    /// </summary>
    public static void HandBack()
    {
        // A full collection has the runtime's pools give back what they kept, which only the next one can take.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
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

    /// <summary>
    /// Has the C library give a large block back as soon as it is freed. By itself it raises the size from which it does so to the
    /// largest block freed, and keeps what a thread frees below that size for that thread, where a trim does not reach: SQLite's copies
    /// of a large saved game, read by many threads at once, would stay taken.
    /// </summary>
    public static void GiveLargeBlocksBack()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = MallocOption(MmapThreshold, LargeBlockBytes);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has no such option.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallocOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
