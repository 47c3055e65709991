namespace Morvane.Server;

/// <summary>
/// The server's log, in its data folder: like the game's, it keeps only the latest lines, so that a flood of faults or a server left
/// running for months cannot fill the disk. Where the disk does not take a line, standard error does.
/// </summary>
internal sealed class ServerLog(string path) : ILoggerProvider
{
    public const string FileName = "server.log";
    private const int MostBytes = 2 << 20;

    private readonly LatestLines mLines = new(path, MostBytes);

    public ILogger CreateLogger(string categoryName) => new Writer(this);

    public void Dispose()
    {
    }

    private void Write(LogLevel level, string message, Exception? fault)
    {
        var line = $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-11} {message}{(fault is null ? "" : " " + fault)}"
            + Environment.NewLine;
        if (!mLines.TryAppend(line))
            Console.Error.Write(line);
    }

    private sealed class Writer(ServerLog log) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            log.Write(logLevel, formatter(state, exception), exception);
    }
}
