using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Morvane.Backend;

/// <summary>Hands memory that the server has finished with back to the system.</summary>
internal static class NativeMemory
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 256 << 10;
    private const int ReadAndWrite = 0x1 | 0x2;
    private const int PrivateAndAnonymous = 0x02 | 0x20;
    private static readonly unsafe void* MapFailed = (void*)-1;

    // Emptied mappings kept for buffers to come, by how many pages each has, of up to this many pages or a power of two of them up
    // to the most that a piece of an answer is kept in, and this many in all: as many as there may be connections. They hold no
    // memory until they are used again, and each is one of the few tens of thousands of mappings that the system lets a process have.
    private const int KeptPages = 16;
    private const int KeptMappings = 4096;
    private const int DontNeed = 4;
    private static readonly int sKeptPiecePages = 2 * Reply.PieceBytes / Environment.SystemPageSize;
    private static readonly ConcurrentStack<nint>[] sKept =
        [.. Enumerable.Range(0, Math.Max(KeptPages, sKeptPiecePages) + 1).Select(_ => new ConcurrentStack<nint>())];
    private static int sKeptCount;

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

    /// <summary>
    /// Pages of memory of the system's own, enough for this many bytes, which it gives back whole as they are unmapped; null where the
    /// system maps none. The C library's allocator keeps what many threads free in heaps of each thread's, where blocks of many sizes
    /// that live for seconds leave more and more of them taken but unused. The pages are empty: they read as zeros.
    /// </summary>
    public static unsafe byte* MapPages(int bytes)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        var pages = PagesFor(bytes);
        if (IsKept(pages) && sKept[pages].TryPop(out var kept))
        {
            Interlocked.Decrement(ref sKeptCount);
            return (byte*)kept;
        }

        try
        {
            var mapped = Map(null, (nuint)bytes, ReadAndWrite, PrivateAndAnonymous, -1, 0);
            return mapped == MapFailed ? null : (byte*)mapped;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Gives back the memory of pages that <see cref="MapPages"/> mapped. Up to a few thousand of the small sizes and of the sizes of
    /// pieces stay mapped, emptied, for the next buffer of their size: mapping and unmapping take the process's lock on its map for
    /// writing, and a crowd of bodies that each mapped and unmapped their own kept dozens of threads waiting on it, those that held the
    /// server's own locks among them, while emptying pages and using them again takes it only for reading.
    /// </summary>
    public static unsafe void UnmapPages(byte* pages, int bytes)
    {
        var count = PagesFor(bytes);
        if (IsKept(count))
        {
            if (Interlocked.Increment(ref sKeptCount) <= KeptMappings
                && Advise(pages, (nuint)(count * Environment.SystemPageSize), DontNeed) == 0)
            {
                sKept[count].Push((nint)pages);
                return;
            }

            Interlocked.Decrement(ref sKeptCount);
        }

        _ = Unmap(pages, (nuint)bytes);
    }

    /// <summary>Whether an emptied mapping of this many pages is kept: one of the small buffers, or of a piece of an answer.</summary>
    private static bool IsKept(int pages) => pages <= KeptPages || (BitOperations.IsPow2(pages) && pages <= sKeptPiecePages);

    private static int PagesFor(int bytes) => (bytes + Environment.SystemPageSize - 1) / Environment.SystemPageSize;

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallocOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    [DllImport("libc", EntryPoint = "mmap")]
    private static extern unsafe void* Map(void* address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern unsafe int Advise(void* address, nuint length, int advice);

    [DllImport("libc", EntryPoint = "munmap")]
    private static extern unsafe int Unmap(void* address, nuint length);
}
