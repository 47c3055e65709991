using System.Net;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// What slow clients cost everybody else: the median answer of players reading their account through the real server while
/// thirty-two clients send the head of a 1 MB body and then 300 bytes a second, and sixteen read a 5 MB saved game at 300 bytes a
/// second, each from a loopback address of its own; against the same with nobody slow.
/// </summary>
internal sealed class SlowClientsMeasure : IMeasure
{
    private const int Players = 8;
    private const int Senders = 32;
    private const int Readers = 16;
    private static readonly TimeSpan TurnLength = TimeSpan.FromSeconds(4);

    public string Name => "server_slowed_vs_idle";

    public Measurement Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        var saved = SavedGameReads.Store(crowded, SavedGameReads.Megabytes(5));
        using var server = new ServerProcess("--data", crowded.Folder);
        using var link = new HttpLink(server.Address, TimeSpan.FromSeconds(30));
        var tokens = Enumerable.Range(0, Players).Select(_ => crowded.LogInNewPlayer()).ToList();

        GuessingMeasure.Answers(link, tokens, TurnLength);
        var idle = GuessingMeasure.Answers(link, tokens, TurnLength);

        var slow = new List<SlowClient>();
        try
        {
            for (var n = 0; n < Senders; n++)
                slow.Add(SlowClient.Sending(server.Address, new IPAddress([127, 0, 2, (byte)(n + 1)]), Operations.InsertRow.Name, 1 << 20));
            for (var n = 0; n < Readers; n++)
            {
                var from = new IPAddress([127, 0, 3, (byte)(n + 1)]);
                slow.Add(SlowClient.Reading(server.Address, from, Operations.ReadSavedGame.Name, saved.Token, saved.Request));
            }
            Thread.Sleep(TurnLength / 4);
            var slowed = GuessingMeasure.Answers(link, tokens, TurnLength);

            var (median, idleMedian) = (Timing.Median(slowed), Timing.Median(idle));
            var cut = slow.Count(client => client.IsCut);
            return new Measurement(
                median / idleMedian,
                Target: 10,
                $"median {median:0.00} ms, 95th percentile {Timing.Percentile(slowed, 0.95):0.00} ms, " +
                $"slowest {slowed.Max():0} ms, {slowed.Count} answers; " +
                $"idle {idleMedian:0.00} ms and {Timing.Percentile(idle, 0.95):0.00} ms; {cut} of {slow.Count} slow clients cut by then");
        }
        finally
        {
            slow.ForEach(client => client.Dispose());
        }
    }
}
