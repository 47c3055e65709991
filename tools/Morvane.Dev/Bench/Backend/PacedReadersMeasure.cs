using System.Net;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// What a handful of addresses that read large answers at a steady pace cost a player who comes: eight addresses keep thirty-two
/// connections each reading their account's largest saved game at 100 KB a second, quick enough never to be cut, each beginning
/// again once its connection ends, for forty seconds. The player's slowest twentieth against with nobody reading, the share of
/// their calls that failed, the server's memory and its log.
/// </summary>
internal sealed class PacedReadersMeasure : IMeasure
{
    private const int Addresses = 8;
    private const int ReadersEach = 32;
    private const int BytesPerSecond = 100_000;
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(40);

    public string Name => "server_256_readers_vs_idle";

    public Measurement Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        var saved = Enumerable.Range(0, Addresses).Select(_ => SavedGameReads.Store(crowded, SavedGameReads.LargestBytes)).ToList();
        SlowCrowd? readers = null;
        var run = CrowdRun.Take(crowded, openFiles: null, Length, server => readers = new SlowCrowd(
            Enumerable.Range(0, Addresses * ReadersEach).Select(n =>
            {
                var (address, (token, request)) = (n / ReadersEach, saved[n / ReadersEach]);
                var from = new IPAddress([127, 0, 11, (byte)(address + 1)]);
                return (Func<SlowClient>)(() =>
                    SlowClient.Reading(server.Address, from, Operations.ReadSavedGame.Name, token, request, BytesPerSecond));
            })));
        return run.PlayerMeasurement($"the readers' connections ended {readers!.Cut} times");
    }
}
