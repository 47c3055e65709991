namespace Morvane.Engine;

/// <summary>The log on disk. An idle game runs for weeks, so it holds only the latest lines: this file and the one before it.</summary>
public sealed class LogFile(string path, TimeProvider clock, int mostBytes = 2 << 20)
{
    private readonly LatestLines mLines = new(path, mostBytes);

    public string Path => mLines.Path;

    public void Write(LogLevel level, string message)
    {
        // A full disk must not end the game.
        var line = LineOf(level, message);
        if (!mLines.TryAppend(line))
            Console.Error.Write(line);
    }

    /// <summary>Writes a line, and says whether the disk took it.</summary>
    public bool TryWrite(LogLevel level, string message) => mLines.TryAppend(LineOf(level, message));

    private string LineOf(LogLevel level, string message) =>
        $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}{Environment.NewLine}";
}
