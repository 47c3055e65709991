using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// What a crowd of small calls from a few addresses costs a player who comes: 3,000 clients of 300 accounts from 50 addresses ask
/// for their account as fast as they are answered, for thirty seconds. The player's slowest twentieth against with nobody there.
/// </summary>
internal sealed class SmallCallersMeasure : IMeasure
{
    private const int Addresses = 50;
    private const int Accounts = 300;
    private const int Callers = 3_000;
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(30);

    public string Name => "server_3000_callers_vs_idle";

    public Measurement Take()
    {
        OpenFileLimit.AtLeast(Callers + 1024);
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        var asks = Enumerable.Range(0, Accounts)
            .Select(_ => new WireRequest(Operations.GetUserInfo.Name, crowded.LogInNewPlayer(), WireJson.Write(default(Nothing))))
            .ToList();
        CallingCrowd? crowd = null;
        var run = CrowdRun.Take(crowded, openFiles: null, Length,
            server => crowd = new CallingCrowd(server.Address, Addresses, Callers, (caller, _) => asks[caller % Accounts]));
        return run.PlayerMeasurement(crowd!.Detail);
    }
}
