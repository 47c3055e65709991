using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// What players who call as fast as they can cost one who comes: 300 accounts from 30 addresses make the game's calls in turn, the
/// top ranks, their mail, a log line and a save of their image of 50 to 200 KB, each as soon as the last is answered, for thirty
/// seconds. The player's slowest twentieth against with nobody there.
/// </summary>
internal sealed class GameCallersMeasure : IMeasure
{
    private const int Addresses = 30;
    private const int Accounts = 300;
    private const string Saves = "PlayerData";
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(30);

    public string Name => "server_300_players_vs_idle";

    public Measurement Take()
    {
        OpenFileLimit.AtLeast(Accounts + 1024);
        using var crowded = new CrowdedBackend(rankedPlayers: 1_000);
        var players = Enumerable.Range(0, Accounts).Select(n => Calls(crowded, 50_000 + (n * 150_000 / Accounts))).ToList();
        CallingCrowd? crowd = null;
        var run = CrowdRun.Take(crowded, openFiles: null, Length,
            server => crowd = new CallingCrowd(server.Address, Addresses, Accounts, (caller, turn) => players[caller][turn % 4]));
        return run.PlayerMeasurement(crowd!.Detail);
    }

    /// <summary>The four calls of a new player whose saved image is this long.</summary>
    private static WireRequest[] Calls(CrowdedBackend crowded, int imageBytes)
    {
        var token = crowded.LogInNewPlayer();
        var image = new Columns { ["dataJson"] = new string('x', imageBytes), ["useBackup"] = 1 };
        var row = crowded.Backend.Call(Operations.InsertRow, new RowInsert(Saves, image), token).Value;
        return
        [
            new(Operations.GetTopRanks.Name, token, WireJson.Write(CrowdedBackend.Top100)),
            new(Operations.ListPosts.Name, token, WireJson.Write(new PostQuery(PostKind.Admin, 10))),
            new(Operations.WriteLog.Name, token, WireJson.Write(new LogLine("play", "stage 12 cleared"))),
            new(Operations.UpdateRow.Name, token, WireJson.Write(new RowUpdate(Saves, row, image))),
        ];
    }
}
