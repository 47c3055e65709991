using System.Net;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// What a small crowd of slow senders that keep it up costs everybody else: the 95th percentile of the answers of players reading
/// their account through the real server while four addresses send four bodies each that claim 8 MB, and a fifth sends 256 of
/// 64 KB, all at 300 bytes a second and each beginning again once it is cut; against the same with nobody sending.
/// </summary>
internal sealed class CrowdMeasure : IMeasure
{
    private const int LargeAddresses = 4;
    private const int LargeEach = 4;
    private const int SmallBodies = 256;

    public string Name => "server_crowd_vs_idle";

    public Measurement Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        using var server = new ServerProcess("--data", crowded.Folder);
        var groups = Enumerable.Range(0, LargeAddresses)
            .Select(n => (new IPAddress([127, 0, 4, (byte)(n + 1)]), LargeEach, WireRequest.MaxBodyBytes))
            .Append((new IPAddress([127, 0, 4, LargeAddresses + 1]), SmallBodies, 64 << 10))
            .ToArray();
        SlowCrowd? crowd = null;
        try
        {
            var measurement = Others.Beside(
                crowded, server, () => crowd = new SlowCrowd(server.Address, Operations.InsertRow.Name, groups));
            return measurement with { Detail = $"{measurement.Detail}; the crowd was cut {crowd!.Cut} times" };
        }
        finally
        {
            crowd?.Dispose();
        }
    }
}

/// <summary>
/// What a few greedy players cost everybody else: the 95th percentile of the answers of players reading their account through the
/// real server while four addresses each read a 5 MB saved game sixty-four at a time, as fast as they can; against the same with
/// nobody reading.
/// </summary>
internal sealed class GreedyReadersMeasure : IMeasure
{
    private const int Addresses = 4;
    private const int ReadersEach = 64;

    public string Name => "server_greedy_vs_idle";

    public Measurement Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        var (token, request) = SavedGameReads.Store(crowded, SavedGameReads.Megabytes(5));
        using var server = new ServerProcess("--data", crowded.Folder);
        using var stop = new CancellationTokenSource();
        var readers = Enumerable.Range(0, Addresses * ReadersEach).Select(n =>
        {
            var from = new IPAddress([127, 0, 5, (byte)((n / ReadersEach) + 1)]);
            return new Thread(() => Read(server.Address, from, token, request, stop.Token));
        }).ToList();
        try
        {
            // The greedy share the processors with everybody, so answers slow by what the machine spends on them; what must not be is
            // a wait behind them, of seconds.
            return Others.Beside(crowded, server, () => readers.ForEach(reader => reader.Start()), target: 50);
        }
        finally
        {
            stop.Cancel();
            readers.ForEach(reader => reader.Join());
        }
    }

    private static void Read(Uri server, IPAddress from, string token, byte[] request, CancellationToken stop)
    {
        var connect = new SocketsHttpHandler { ConnectCallback = (context, cancel) => GuessingMeasure.Connect(from, context, cancel) };
        using var http = new HttpClient(connect) { BaseAddress = new Uri(server, "api/"), Timeout = TimeSpan.FromSeconds(30) };
        var buffer = new byte[1 << 16];
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var message = new HttpRequestMessage(HttpMethod.Post, Operations.ReadSavedGame.Name)
                {
                    Content = new ByteArrayContent(request),
                    Headers = { Authorization = new("Bearer", token) },
                };
                using var answer = http.Send(message, HttpCompletionOption.ResponseHeadersRead, stop);
                using var body = answer.Content.ReadAsStream(stop);
                while (body.Read(buffer) > 0)
                {
                }
            }
            catch (Exception fault) when (fault is HttpRequestException or IOException or OperationCanceledException)
            {
                // Refused or cut; the greedy go on.
            }
        }
    }
}

/// <summary>Other players' answers while something crowds the server, against the same before it began.</summary>
internal static class Others
{
    private const int Players = 8;
    private static readonly TimeSpan TurnLength = TimeSpan.FromSeconds(12);

    // Each player calls this often, answered or not, so that a moment when they wait counts as much as one when they do not.
    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(50);

    public static Measurement Beside(CrowdedBackend crowded, ServerProcess server, Action crowd, double target = 10)
    {
        using var link = new HttpLink(server.Address, TimeSpan.FromSeconds(30));
        var tokens = Enumerable.Range(0, Players).Select(_ => crowded.LogInNewPlayer()).ToList();
        GuessingMeasure.Answers(link, tokens, TurnLength / 4);
        var idle = GuessingMeasure.Calls(link, tokens, TurnLength / 4, Pace).ConvertAll(call => call.Milliseconds);

        crowd();
        Thread.Sleep(TurnLength / 4);
        var calls = GuessingMeasure.Calls(link, tokens, TurnLength, Pace);
        var log = new FileInfo(Path.Combine(crowded.Folder, "server.log"));

        // Refused calls count with the time they waited to be told so.
        var times = calls.ConvertAll(call => call.Milliseconds);
        var (slow, idleSlow) = (Timing.Percentile(times, 0.95), Timing.Percentile(idle, 0.95));
        var refused = calls.Count(call => call.Status == Status.Busy);
        return new Measurement(
            slow / idleSlow,
            target,
            $"95th percentile {slow:0.00} ms, median {Timing.Median(times):0.00} ms, {refused} of {calls.Count} refused as busy; " +
            $"idle {idleSlow:0.00} ms and {Timing.Median(idle):0.00} ms; the log grew by {(log.Exists ? log.Length : 0) / 1024.0:0.0} KB");
    }
}
