using System.Net;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// What slow bodies from thousands of addresses cost a player who comes, on a host that lets the server open 4,096 files: each of
/// 3,500 addresses sends one body of 16,000 bytes at 2 bytes a second, beginning again once it is cut, for thirty seconds. The
/// player's slowest twentieth against with nobody sending, the share of their calls that failed, the server's memory and its log.
/// </summary>
internal sealed class AddressFloodMeasure : IMeasure
{
    private const int OpenFiles = 4096;
    private const int Senders = 3_500;
    private const int BodyBytes = 16_000;
    private const int BytesPerSecond = 2;
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(30);

    public string Name => "server_3500_senders_vs_idle";

    public Measurement Take()
    {
        // A socket for each sender, and room for the players' connections and the rest of this program.
        OpenFileLimit.AtLeast(Senders + 1024);
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        SlowCrowd? senders = null;
        var run = CrowdRun.Take(crowded, OpenFiles, Length, server => senders = new SlowCrowd(
            Enumerable.Range(1, Senders).Select(n =>
            {
                var from = new IPAddress([127, 12, (byte)(n >> 8), (byte)n]);
                return (Func<SlowClient>)(() =>
                    SlowClient.Sending(server.Address, from, Operations.InsertRow.Name, BodyBytes, BytesPerSecond));
            })));
        // Each of the player's connections waits in the system's backlog behind those of the crowd, which come again by the
        // thousand a second, while an idle server takes it at once: tens of milliseconds against a few.
        return run.PlayerMeasurement($"the senders' connections ended {senders!.Cut} times", within: 25);
    }
}
