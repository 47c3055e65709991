using System.Runtime.InteropServices;

namespace Morvane.Server;

/// <summary>How many connections the files that the process may open leave room for.</summary>
internal sealed partial class ConnectionLimits
{
    // What the runtime (two files for each of its libraries), the database's files and connections, the logs and the charts read at
    // each request may open besides, and the connections accepted beyond those held, which a newcomer is among until it is placed
    // or turned away and a connection that gave way until it is closed.
    private const int Reserve = 512;
    private const int Ceiling = 4096;

    // The least room for those accepted beyond what the server holds; an eighth of that, where it is more.
    private const int Arriving = 16;

    private const int NoFileOnLinux = 7;
    private const int NoFileOnMacOs = 8;

    /// <summary>How many files the process may open, or null where there is no such limit.</summary>
    public static long? OpenFiles()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return null;
        if (GetLimit(OperatingSystem.IsLinux() ? NoFileOnLinux : NoFileOnMacOs, out var limit) != 0 || limit.Soft > long.MaxValue)
            return null;
        return (long)limit.Soft;
    }

    /// <summary>
    /// What the limit leaves once a quarter of it, or the reserve where that is more, is kept aside: at least a quarter of it, and no
    /// more than the ceiling.
    /// </summary>
    private static int HeldWith(long openFiles) =>
        (int)Math.Min(Ceiling, Math.Max(openFiles / 4, openFiles - Math.Max(Reserve, openFiles / 4)));

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Soft;
        public ulong Hard;
    }
}
