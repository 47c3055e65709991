using System.Collections.Concurrent;
using System.Text;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// A player with one large saved game, and many reading it at once through the real server. The server's resident memory when
/// idle, at its height, and a few seconds after the reads.
/// </summary>
internal sealed record SavedGameReads(double Idle, double Peak, double After, int Read)
{
    /// <summary>A saved game about as large as a commit carries, whose body is near the most that a request may be.</summary>
    public const int LargestBytes = 5_900_000;

    private const string Name = "Morvane";
    private const int Readers = 48;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Afterwards = TimeSpan.FromSeconds(5);

    public string Detail => $"{Peak:0} MB at most, {After:0} MB {Afterwards.TotalSeconds:0} s after, against {Idle:0} MB idle; " +
        $"{Read} of {Readers} reads of a 5 MB saved game whole";

    public static int Megabytes(int count) => count << 20;

    /// <summary>Commits a saved game of this many bytes, and answers with the identity token and the body that reads it.</summary>
    public static (string Token, byte[] Request) Store(CrowdedBackend crowded, int bytes)
    {
        var identity = crowded.SignInNew();
        var committed = crowded.Backend.Call(Operations.CommitSavedGame, Commit(bytes), identity);
        if (committed.StatusCode != Status.Ok)
            throw new InvalidOperationException($"The saved game was not kept: {committed.StatusCode}");
        return (identity, WireJson.Write(new SavedGameName(Name)));
    }

    /// <summary>A commit of a saved game of this many bytes, of records as the game's are; another weapon makes another image.</summary>
    public static SavedGameCommit Commit(int bytes, int weaponNo = 12)
    {
        var record = $$"""{"No":7,"WeaponNo":{{weaponNo}},"Level":3},""";
        var data = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(record, (bytes / record.Length) + 1))[..bytes]);
        return new SavedGameCommit(Name, data, IfRevision: null);
    }

    private static long ReadWhole(Uri server, string token, byte[] request)
    {
        try
        {
            return ServerBurst.ReadAll(server, token, Operations.ReadSavedGame.Name, request);
        }
        catch (Exception fault) when (fault is HttpRequestException or IOException or TaskCanceledException)
        {
            return 0;
        }
    }

    public static SavedGameReads Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        var (token, request) = Store(crowded, Megabytes(5));
        using var server = new ServerProcess("--data", crowded.Folder);

        Thread.Sleep(Settling);
        var idle = server.ResidentMegabytes.Now;

        var whole = new ConcurrentBag<long>();
        using var start = new Barrier(Readers);
        var readers = Enumerable.Range(0, Readers).Select(_ => new Thread(() =>
        {
            start.SignalAndWait();
            whole.Add(ReadWhole(server.Address, token, request));
        })).ToList();
        readers.ForEach(reader => reader.Start());
        readers.ForEach(reader => reader.Join());

        var peak = server.ResidentMegabytes.Most;

        Thread.Sleep(Afterwards);
        var longest = whole.Max();
        return new SavedGameReads(idle, peak, server.ResidentMegabytes.Now, whole.Count(read => read == longest && read > Megabytes(5)));
    }
}

/// <summary>The server's memory at the height of many reads of one large saved game at once, against its memory when idle.</summary>
internal sealed class ReadersPeakMeasure : IMeasure
{
    public string Name => "server_readers_peak_vs_idle";

    public Measurement Take()
    {
        var reads = SavedGameReads.Take();
        return new Measurement(reads.Peak / reads.Idle, Target: 8, reads.Detail);
    }
}
