using System.Net;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// What a small crowd of slow senders that keep it up costs everybody else: the median answer of players reading their account
/// through the real server while four addresses send four bodies each that claim 8 MB, and a fifth sends 256 of 64 KB, all at
/// 300 bytes a second and each beginning again once it is cut; against the same with nobody sending.
/// </summary>
internal sealed class CrowdMeasure : IMeasure
{
    private const int Players = 8;
    private const int LargeAddresses = 4;
    private const int LargeEach = 4;
    private const int SmallBodies = 256;
    private static readonly TimeSpan TurnLength = TimeSpan.FromSeconds(12);

    public string Name => "server_crowd_vs_idle";

    public Measurement Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        using var server = new ServerProcess("--data", crowded.Folder);
        using var link = new HttpLink(server.Address, TimeSpan.FromSeconds(30));
        var tokens = Enumerable.Range(0, Players).Select(_ => crowded.LogInNewPlayer()).ToList();

        GuessingMeasure.Answers(link, tokens, TurnLength / 4);
        var idle = GuessingMeasure.Answers(link, tokens, TurnLength / 4);

        var groups = Enumerable.Range(0, LargeAddresses)
            .Select(n => (new IPAddress([127, 0, 4, (byte)(n + 1)]), LargeEach, WireRequest.MaxBodyBytes))
            .Append((new IPAddress([127, 0, 4, LargeAddresses + 1]), SmallBodies, 64 << 10))
            .ToArray();
        using var crowd = new SlowCrowd(server.Address, Operations.InsertRow.Name, groups);
        Thread.Sleep(TurnLength / 4);
        var calls = GuessingMeasure.Calls(link, tokens, TurnLength);
        var log = new FileInfo(Path.Combine(crowded.Folder, "server.log"));

        var answered = calls.Where(call => call.Status != Status.Busy).Select(call => call.Milliseconds).ToList();
        var (median, idleMedian) = (Timing.Median(answered), Timing.Median(idle));
        var refused = calls.Count(call => call.Status == Status.Busy);
        return new Measurement(
            median / idleMedian,
            Target: 10,
            $"median {median:0.00} ms, 95th percentile {Timing.Percentile(answered, 0.95):0.00} ms, {refused} of {calls.Count} refused " +
            $"as busy; idle {idleMedian:0.00} ms; the crowd was cut {crowd.Cut} times, and the log grew by " +
            $"{(log.Exists ? log.Length : 0) / 1024.0:0.0} KB");
    }
}
