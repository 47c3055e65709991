using System.Text;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// One greedy player against the real server: sixty saves as large as a request may be, thirty at a time, then a read of all
/// their rows without a limit. The server's resident memory when idle, at its height, and once the burst is over.
/// </summary>
internal sealed record ServerBurst(double Idle, double Peak, double After, int Stored, long ReadBytes)
{
    private const int Saves = 60;
    private const int AtOnce = 30;
    private const string Table = "PlayerData";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);

    public string Detail =>
        $"{Peak:0} MB at most, {After:0} MB after, against {Idle:0} MB idle; {Stored} of {Saves} saves kept, {ReadBytes >> 20} MB read";

    public static ServerBurst Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        using var server = new ServerProcess("--data", crowded.Folder);
        using var link = new HttpLink(server.Address, Patience);
        var token = crowded.LogInNewPlayer();
        var save = new WireRequest(Operations.InsertRow.Name, token, LargestSave());

        Thread.Sleep(Settling);
        var idle = server.ResidentMegabytes.Now;

        var stored = 0;
        var savers = Enumerable.Range(0, AtOnce).Select(_ => new Thread(() =>
        {
            for (var turn = 0; turn < Saves / AtOnce; turn++)
            {
                if (link.Send(save).Status == Status.Ok)
                    Interlocked.Increment(ref stored);
            }
        })).ToList();
        savers.ForEach(saver => saver.Start());
        savers.ForEach(saver => saver.Join());
        var read = ReadAll(server.Address, token, Operations.ReadRows.Name, WireJson.Write(new RowQuery(Table, Limit: null)));

        var peak = server.ResidentMegabytes.Most;
        Thread.Sleep(Settling);
        return new ServerBurst(idle, peak, server.ResidentMegabytes.Now, stored, read);
    }

    /// <summary>An image of quoted records, as the game's are, that only just fits in a request.</summary>
    private static byte[] LargestSave()
    {
        const string record = """{"No":7,"WeaponNo":12,"Level":3},""";
        var image = new StringBuilder();
        while (image.Length < WireRequest.MaxBodyBytes)
            image.Append(record);

        var body = WireJson.Write(new RowInsert(Table, new Columns { ["dataJson"] = image.ToString(), ["useBackup"] = 1 }));
        var excess = body.Length - WireRequest.MaxBodyBytes;
        image.Length -= excess;
        return WireJson.Write(new RowInsert(Table, new Columns { ["dataJson"] = image.ToString(), ["useBackup"] = 1 }));
    }

    /// <summary>Counts the answer's bytes as they come, so that this process does not hold them.</summary>
    public static long ReadAll(Uri server, string token, string operation, byte[] body)
    {
        using var http = new HttpClient { BaseAddress = server, Timeout = Patience };
        using var request = new HttpRequestMessage(HttpMethod.Post, "api/" + operation)
        {
            Content = new ByteArrayContent(body),
            Headers = { Authorization = new("Bearer", token) },
        };
        using var response = http.Send(request, HttpCompletionOption.ResponseHeadersRead);
        response.EnsureSuccessStatusCode();
        using var answer = response.Content.ReadAsStream();
        var (total, buffer) = (0L, new byte[1 << 16]);
        for (int read; (read = answer.Read(buffer)) > 0;)
            total += read;
        return total;
    }
}

/// <summary>The server's memory at the height of a greedy player's burst, against its memory when idle.</summary>
internal sealed class BurstPeakMeasure : IMeasure
{
    public string Name => "server_burst_peak_vs_idle";

    public Measurement Take()
    {
        var burst = ServerBurst.Take();
        return new Measurement(burst.Peak / burst.Idle, Target: 10, burst.Detail);
    }
}

/// <summary>The server's memory once a greedy player's burst is over, against its memory before.</summary>
internal sealed class AfterBurstMeasure : IMeasure
{
    public string Name => "server_after_burst_vs_idle";

    public Measurement Take()
    {
        var burst = ServerBurst.Take();
        return new Measurement(burst.After / burst.Idle, Target: 3, burst.Detail);
    }
}
