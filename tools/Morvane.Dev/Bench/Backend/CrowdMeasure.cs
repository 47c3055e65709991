using System.Net;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// What a small crowd of slow senders that keep it up costs everybody else: the 95th percentile of the answers of players reading
/// their account through the real server while four addresses send four bodies each that claim 8 MB, and a fifth sends 256 of
/// 64 KB, all at 300 bytes a second and each beginning again once it is cut; against the same with nobody sending. The players call
/// twenty times a second each, answered or not, so that a moment when they wait counts as much as one when they do not.
/// </summary>
internal sealed class CrowdMeasure : IMeasure
{
    private const int Players = 8;
    private const int LargeAddresses = 4;
    private const int LargeEach = 4;
    private const int SmallBodies = 256;
    private static readonly TimeSpan TurnLength = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(50);

    public string Name => "server_crowd_vs_idle";

    public Measurement Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        using var server = new ServerProcess("--data", crowded.Folder);
        using var link = new HttpLink(server.Address, TimeSpan.FromSeconds(30));
        var tokens = Enumerable.Range(0, Players).Select(_ => crowded.LogInNewPlayer()).ToList();

        GuessingMeasure.Answers(link, tokens, TurnLength / 4);
        var idle = GuessingMeasure.Calls(link, tokens, TurnLength / 4, Pace).ConvertAll(call => call.Milliseconds);

        var groups = Enumerable.Range(0, LargeAddresses)
            .Select(n => (new IPAddress([127, 0, 4, (byte)(n + 1)]), LargeEach, WireRequest.MaxBodyBytes))
            .Append((new IPAddress([127, 0, 4, LargeAddresses + 1]), SmallBodies, 64 << 10))
            .ToArray();
        using var crowd = new SlowCrowd(server.Address, Operations.InsertRow.Name, groups);
        Thread.Sleep(TurnLength / 4);
        var calls = GuessingMeasure.Calls(link, tokens, TurnLength, Pace);
        var log = new FileInfo(Path.Combine(crowded.Folder, "server.log"));

        // Refused calls count with the time they waited to be told so.
        var times = calls.ConvertAll(call => call.Milliseconds);
        var (slow, idleSlow) = (Timing.Percentile(times, 0.95), Timing.Percentile(idle, 0.95));
        var refused = calls.Count(call => call.Status == Status.Busy);
        return new Measurement(
            slow / idleSlow,
            Target: 10,
            $"95th percentile {slow:0.00} ms, median {Timing.Median(times):0.00} ms, {refused} of {calls.Count} refused as busy; " +
            $"idle {idleSlow:0.00} ms and {Timing.Median(idle):0.00} ms; the crowd was cut {crowd.Cut} times, and the log grew by " +
            $"{(log.Exists ? log.Length : 0) / 1024.0:0.0} KB");
    }
}
