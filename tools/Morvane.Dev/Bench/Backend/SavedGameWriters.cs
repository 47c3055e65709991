using System.Net;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// Players who write the largest saved games back to back, two accounts from each of their addresses, each waiting for its
/// answer before it writes again, until they are disposed.
/// </summary>
internal sealed class SavedGameWriters : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly CancellationTokenSource mStop = new();
    private readonly List<Thread> mWriters;
    private int mKept;
    private int mRefused;

    /// <param name="accounts">Each account's identity token and the address that it writes from.</param>
    /// <param name="images">The bodies of commits of two images in turn, as SQLite skips writing bytes that have not changed.</param>
    public SavedGameWriters(Uri server, List<(string Token, IPAddress From)> accounts, byte[][] images)
    {
        mWriters = accounts.ConvertAll(account => new Thread(() => Write(server, account.Token, account.From, images)));
        mWriters.ForEach(writer => writer.Start());
    }

    public string Detail => $"{mKept} saved games kept and {mRefused} refused or cut";

    public void Dispose()
    {
        mStop.Cancel();
        mWriters.ForEach(writer => writer.Join());
        mStop.Dispose();
    }

    private void Write(Uri server, string token, IPAddress from, byte[][] images)
    {
        var connect = new SocketsHttpHandler { ConnectCallback = (context, cancel) => GuessingMeasure.Connect(from, context, cancel) };
        using var http = new HttpClient(connect) { BaseAddress = new Uri(server, "api/"), Timeout = Patience };
        for (var turn = 0; !mStop.IsCancellationRequested; turn++)
        {
            try
            {
                using var message = new HttpRequestMessage(HttpMethod.Post, Operations.CommitSavedGame.Name)
                {
                    Content = new ByteArrayContent(images[turn % images.Length]),
                    Headers = { Authorization = new("Bearer", token) },
                };
                using var answer = http.Send(message, mStop.Token);
                Interlocked.Increment(ref answer.IsSuccessStatusCode ? ref mKept : ref mRefused);
            }
            catch (Exception fault) when (fault is HttpRequestException or IOException or OperationCanceledException)
            {
                if (!mStop.IsCancellationRequested)
                    Interlocked.Increment(ref mRefused);
            }
        }
    }
}

/// <summary>
/// The server's memory at the height of sixteen accounts writing the largest saved games back to back from eight addresses for
/// thirty seconds, against its memory idle; and fifteen seconds after.
/// </summary>
internal sealed class WritersPeakMeasure : IMeasure
{
    private const int Addresses = 8;
    private const int AccountsEach = 2;
    private static readonly TimeSpan Length = TimeSpan.FromSeconds(30);

    public string Name => "server_writers_peak_vs_idle";

    public Measurement Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1);
        var accounts = Enumerable.Range(0, Addresses * AccountsEach)
            .Select(n => (crowded.SignInNew(), new IPAddress([127, 0, 13, (byte)((n / AccountsEach) + 1)])))
            .ToList();
        var images = Array.ConvertAll([12, 13], weapon => WireJson.Write(SavedGameReads.Commit(SavedGameReads.LargestBytes, weapon)));
        SavedGameWriters? writers = null;
        var run = CrowdRun.Take(
            crowded, openFiles: null, Length, server => writers = new SavedGameWriters(server.Address, accounts, images));
        return run.Memory.Measurement($"{writers!.Detail}, each a body of {images[0].Length / 1e6:0.0} MB; " +
            $"the player's {run.Crowded.Detail}; idle {run.Idle.Slowest:0.0} ms");
    }
}
