namespace Morvane.Dev;

/// <summary>
/// What the server's log grows by while it is watched, across its turns to the older file, and whether a line that it held before
/// is still in one of the two.
/// </summary>
internal sealed class ServerLogWatch : IDisposable
{
    private const string Earlier = "the last line of an earlier run";
    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(100);

    private readonly string mLog;
    private readonly CancellationTokenSource mStop = new();
    private readonly Thread mWatcher;
    private long mLength;
    private long mGrown;

    /// <summary>Begins to watch the log in the server's data folder.</summary>
    public ServerLogWatch(string folder)
    {
        mLog = Path.Combine(folder, "server.log");
        mLength = Length(mLog);
        mWatcher = new Thread(Watch) { IsBackground = true };
        mWatcher.Start();
    }

    /// <summary>Leaves a line in the log, in its own form, as a server that ran there before would have.</summary>
    public static void LeaveEarlierLine(string folder) =>
        File.WriteAllText(Path.Combine(folder, "server.log"), $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} Warning     {Earlier}\n");

    /// <summary>Stops watching, and answers with the bytes that the log grew by and whether its earlier line is still there.</summary>
    public (long Bytes, bool KeepsEarlier) Stop()
    {
        mStop.Cancel();
        mWatcher.Join();
        Note();
        var keeps = new[] { mLog, mLog + ".old" }
            .Any(path => File.Exists(path) && File.ReadLines(path).Any(line => line.EndsWith(Earlier, StringComparison.Ordinal)));
        return (mGrown, keeps);
    }

    public void Dispose()
    {
        if (!mStop.IsCancellationRequested)
            Stop();
        mStop.Dispose();
    }

    private void Watch()
    {
        while (!mStop.Token.WaitHandle.WaitOne(Look))
            Note();
    }

    private static long Length(string path) => new FileInfo(path) is { Exists: true } file ? file.Length : 0;

    // The log turns to the older file once it is full, so a log shorter than last time has turned: what it had grown by then is in
    // the older file. Turning twice between two looks would take megabytes in a tenth of a second.
    private void Note()
    {
        var length = Length(mLog);
        mGrown += length >= mLength ? length - mLength : Length(mLog + ".old") - mLength + length;
        mLength = length;
    }
}
