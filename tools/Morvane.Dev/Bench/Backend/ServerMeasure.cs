using System.Diagnostics;
using Morvane.Backend;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// Two hundred players at once, each saving a 100 KB image and reading the top 100 over and over: the rate of the same statements
/// run straight on the database, against the rate through the real server on loopback.
/// </summary>
internal sealed class ServerMeasure : IMeasure
{
    private const int Players = 200;
    private const int ImageBytes = 100_000;
    private const int Turns = 3;
    private const string Table = "PlayerData";
    private static readonly TimeSpan TurnLength = TimeSpan.FromSeconds(2);

    // Two images in turn, because SQLite skips writing bytes that have not changed.
    private readonly Columns[] mImages = [Image(1), Image(2)];

    private int mFailures;

    /// <summary>One save of the image with this index, and one rank read.</summary>
    private delegate void Round(int image);

    public string Name => "server_vs_store";

    public Measurement Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1_000);
        using var server = new ServerProcess("--data", crowded.Folder);
        using var link = new HttpLink(server.Address);
        using var connections = new SemaphoreSlim(Environment.ProcessorCount * 2);

        var players = Enumerable.Range(0, Players).Select(_ => NewPlayer(crowded)).ToList();
        var served = players.ConvertAll(player => OverHttp(link, player));
        var straight = players.ConvertAll(player => OnStore(crowded.Backend, connections, player));

        // The first turn of each only warms it up.
        var rates = Enumerable.Range(0, Turns + 1).Select(_ => (Served: Rate(served), Straight: Rate(straight))).ToList()[1..];
        var (servedRate, straightRate) = (rates.Average(rate => rate.Served), rates.Average(rate => rate.Straight));
        var detail = $"{servedRate:0} against {straightRate:0} rounds a second, {mFailures} failed requests";

        // With a failed request no rate is good enough.
        return new Measurement(straightRate / servedRate, Target: mFailures == 0 ? 2 : 0, detail);
    }

    private static Columns Image(int seed)
    {
        var random = new Random(seed);
        var records = Enumerable.Range(0, ImageBytes)
            .Select(n => $$"""{"No":{{n}},"WeaponNo":{{random.Next(42)}},"Level":{{random.Next(20)}}},""");
        return new Columns { ["dataJson"] = string.Concat(records)[..ImageBytes], ["useBackup"] = 1 };
    }

    private static double Rate(List<Round> players)
    {
        var done = 0;
        var watch = new Stopwatch();
        using var start = new Barrier(players.Count, _ => watch.Start());
        var threads = players.ConvertAll(play => new Thread(() =>
        {
            start.SignalAndWait();
            for (var round = 0; watch.Elapsed < TurnLength; round++)
            {
                play(round % 2);
                Interlocked.Increment(ref done);
            }
        }));

        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return done / watch.Elapsed.TotalSeconds;
    }

    private Saver NewPlayer(CrowdedBackend crowded)
    {
        var token = crowded.LogInNewPlayer();
        var row = crowded.Backend.Call(Operations.InsertRow, new RowInsert(Table, mImages[1]), token).Value;
        return new Saver(token, Array.ConvertAll(mImages, image => new RowUpdate(Table, row, image)));
    }

    // Writing and reading JSON is work for each player's own computer, so it is left out.
    private Round OverHttp(HttpLink link, Saver player)
    {
        var saves = Array.ConvertAll(player.Saves, save => new WireRequest(Operations.UpdateRow.Name, player.Token, WireJson.Write(save)));
        var ranks = new WireRequest(Operations.GetTopRanks.Name, player.Token, WireJson.Write(CrowdedBackend.Top100));
        return image =>
        {
            foreach (var request in (ReadOnlySpan<WireRequest>)[saves[image], ranks])
            {
                if (link.Send(request).Status != Status.Ok)
                    Interlocked.Increment(ref mFailures);
            }
        };
    }

    // Like the server, it shares a few connections: one for each player would only slow the baseline down.
    private static Round OnStore(GameBackend backend, SemaphoreSlim connections, Saver player)
    {
        var rows = new Rows(backend.Config);
        var ranks = new Ranks(backend.Config, rows, new WeekCalendar(TimeZoneInfo.Utc, closingHour: 0));
        return image =>
        {
            connections.Wait();
            using (var store = backend.OpenStore())
            {
                var account = Logins.Authorize(store, player.Token, duringMaintenance: false);
                store.Atomically(() => rows.Update(store, account, player.Saves[image]));
                Logins.Authorize(store, player.Token, duringMaintenance: false);
                ranks.Top(store, CrowdedBackend.Top100);
            }

            connections.Release();
        };
    }

    private sealed record Saver(string Token, RowUpdate[] Saves);
}
