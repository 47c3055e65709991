namespace Morvane.Server;

/// <summary>
/// The server's log, in its data folder: like the game's, it keeps only the latest lines, so that a server left running for months
/// cannot fill the disk, and it counts the repeats of a line rather than write them, so that a flood of one fault cannot push out
/// what came before it. Where the disk does not take a line, standard error does, and where that does not either, it is lost.
/// </summary>
internal sealed class ServerLog : ILoggerProvider
{
    public const string FileName = "server.log";
    private const int MostBytes = 2 << 20;

    // How often the counts that are due are looked for.
    private static readonly TimeSpan Look = TimeSpan.FromSeconds(1);

    private readonly LatestLines mLines;
    private readonly TimeProvider mClock;
    private readonly LineRepeats mRepeats = new();
    private readonly ITimer mCounter;
    private readonly TextWriter mFallBack;

    // Lines go out in the order that their repeats are counted in, so that a count never comes before the first line of its kind.
    private readonly Lock mGate = new();
    private bool mIsClosed;

    /// <param name="fallBack">Where a line goes that the disk does not take: standard error, unless a test gives another.</param>
    public ServerLog(string path, TimeProvider? clock = null, TextWriter? fallBack = null)
    {
        mLines = new LatestLines(path, MostBytes);
        mClock = clock ?? TimeProvider.System;
        mFallBack = fallBack ?? Console.Error;
        mCounter = mClock.CreateTimer(_ => WriteCounts(all: false), null, Look, Look);
    }

    public ILogger CreateLogger(string categoryName) => new Writer(this);

    public void Dispose()
    {
        mCounter.Dispose();
        lock (mGate)
        {
            WriteCounts(all: true);
            mIsClosed = true;
        }
    }

    private void Write(LogLevel level, string message, Exception? fault)
    {
        var text = $"{level,-11} {message}{(fault is null ? "" : " " + fault)}";
        var counts = new List<string>();
        var now = mClock.GetLocalNow();
        lock (mGate)
        {
            // Once the counts have been written for the last time, a line that comes is written whole, as nothing would count it.
            if (mIsClosed || mRepeats.IsFirst(text, now, counts))
                Append(now, text);
            counts.ForEach(count => Append(now, count));
        }
    }

    private void WriteCounts(bool all)
    {
        var counts = new List<string>();
        var now = mClock.GetLocalNow();
        lock (mGate)
        {
            if (mIsClosed)
                return;
            if (all)
                mRepeats.TakeAll(now, counts);
            else
                mRepeats.TakeDue(now, counts);
            counts.ForEach(count => Append(now, count));
        }
    }

    private void Append(DateTimeOffset now, string text)
    {
        var line = $"{now:yyyy-MM-dd HH:mm:ss.fff} {text}{Environment.NewLine}";
        if (mLines.TryAppend(line))
            return;

        try
        {
            mFallBack.Write(line);
        }
        catch (IOException)
        {
            // Standard error is on a full disk too, or closed. The line is lost, and the request that wrote it goes on: a log must
            // never fail one, nor leave the thread of its timer with a fault that would end the server.
        }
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
