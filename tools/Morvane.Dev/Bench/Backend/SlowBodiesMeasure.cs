using System.Net;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// What slow bodies from thousands of addresses cost a player's saves: each of 3,000 addresses sends one body of 65,000 bytes, its
/// first 16 KB at once and the rest at 2 bytes a second, beginning again once it is cut, for thirty seconds, while the player saves
/// a game of 300 KB over and over. The player's slowest twentieth against with nobody sending, the share of their saves that
/// failed, the server's memory and its log.
/// </summary>
internal sealed class SlowBodiesMeasure : IMeasure
{
    private const int OpenFiles = 4096;
    private const int Senders = 3_000;
    private const int BodyBytes = 65_000;
    private const int FirstBytes = 16 << 10;
    private const int BytesPerSecond = 2;
    private const int SaveBytes = 300 << 10;
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(30);

    public string Name => "server_3000_bodies_vs_idle";

    public Measurement Take()
    {
        OpenFileLimit.AtLeast(Senders + 1024);
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        var save = new WireRequest(Operations.CommitSavedGame.Name, crowded.SignInNew(), WireJson.Write(SavedGameReads.Commit(SaveBytes)));
        SlowCrowd? senders = null;
        var run = CrowdRun.Take(crowded, OpenFiles, Length, server => senders = new SlowCrowd(
            Enumerable.Range(1, Senders).Select(n =>
            {
                var from = new IPAddress([127, 13, (byte)(n >> 8), (byte)n]);
                return (Func<SlowClient>)(() =>
                    SlowClient.Sending(server.Address, from, Operations.InsertRow.Name, BodyBytes, BytesPerSecond, FirstBytes));
            })), save);
        return run.PlayerMeasurement($"the senders' connections ended {senders!.Cut} times");
    }
}
