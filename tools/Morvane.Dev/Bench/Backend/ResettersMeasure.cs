using System.Net;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// What clients that reset their connections in the middle of a body cost the server's log: sixty-four clients each send the head
/// of a 64 KB body and its first kilobyte, reset the connection 50 ms later, and begin again, for thirty seconds. The bytes that
/// the log grew by for each reset, which should be less than one, as a request that ends well costs the log nothing; and with the
/// lines that the log held before pushed out, no figure is good enough.
/// </summary>
internal sealed class ResettersMeasure : IMeasure
{
    private const int Clients = 64;
    private const int BodyBytes = 64 << 10;
    private const int SentBytes = 1 << 10;
    private static readonly TimeSpan Wait = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(30);

    public string Name => "server_log_bytes_per_reset";

    public Measurement Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        SlowCrowd? resetters = null;
        var run = CrowdRun.Take(crowded, openFiles: null, Length, server => resetters = new SlowCrowd(
            Enumerable.Range(1, Clients).Select(n =>
            {
                var from = new IPAddress([127, 0, 14, (byte)n]);
                return (Func<SlowClient>)(() =>
                    SlowClient.Resetting(server.Address, from, Operations.InsertRow.Name, BodyBytes, SentBytes, Wait));
            })));
        var resets = Math.Max(1, resetters!.Cut);
        return new Measurement(
            run.LogBytes / (double)resets,
            Target: run.LogKeepsEarlier ? 1 : 0,
            $"{run.LogDetail} in {resets} resets; {run.Memory.Detail}; the player's {run.Crowded.Detail}; idle {run.Idle.Slowest:0.0} ms");
    }
}
