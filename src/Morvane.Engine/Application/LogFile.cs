using System.Text;

namespace Morvane.Engine;

/// <summary>The log on disk. An idle game runs for weeks, so it holds only the latest lines: this file and the one before it.</summary>
public sealed class LogFile(string path, TimeProvider clock, int mostBytes = 2 << 20)
{
    private readonly Lock mGate = new();

    public string Path { get; } = path;

    public void Write(LogLevel level, string message)
    {
        var line = $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}{Environment.NewLine}";
        try
        {
            lock (mGate)
            {
                if (new FileInfo(Path) is { Exists: true } file && file.Length >= mostBytes)
                    file.MoveTo(Path + ".old", overwrite: true);
                using var log = OwnerOnly.Open(Path, FileMode.Append);
                log.Write(Encoding.UTF8.GetBytes(line));
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A full disk must not end the game.
            Console.Error.Write(line);
        }
    }
}
