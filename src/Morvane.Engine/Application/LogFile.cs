using System.Text;

namespace Morvane.Engine;

/// <summary>The log on disk. An idle game runs for weeks, so it holds only the latest lines: this file and the one before it.</summary>
public sealed class LogFile(string path, TimeProvider clock, int mostBytes = 2 << 20)
{
    private readonly Lock mGate = new();

    public string Path { get; } = path;

    public void Write(LogLevel level, string message)
    {
        // A full disk must not end the game.
        var line = LineOf(level, message);
        if (!TryAppend(line))
            Console.Error.Write(line);
    }

    /// <summary>Writes a line, and says whether the disk took it.</summary>
    public bool TryWrite(LogLevel level, string message) => TryAppend(LineOf(level, message));

    private string LineOf(LogLevel level, string message) =>
        $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}{Environment.NewLine}";

    private bool TryAppend(string line)
    {
        try
        {
            lock (mGate)
            {
                if (new FileInfo(Path) is { Exists: true } file && file.Length >= mostBytes)
                    file.MoveTo(Path + ".old", overwrite: true);
                using var log = OwnerOnly.Open(Path, FileMode.Append);
                log.Write(Encoding.UTF8.GetBytes(line));
                return true;
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
