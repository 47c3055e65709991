using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Morvane.Backend;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// What thirty-two clients guessing passwords cost everybody else: the median answer of players reading their account through the
/// real server while the guessers run, against the same with nobody guessing. Each guesser calls from a loopback address of its
/// own and tries another account each time, as a crowd of guessers would.
/// </summary>
internal sealed class GuessingMeasure : IMeasure
{
    private const int Players = 8;
    private const int Guessers = 32;
    private const int Accounts = 2_000;
    private static readonly TimeSpan TurnLength = TimeSpan.FromSeconds(3);

    public string Name => "server_guessed_vs_idle";

    public Measurement Take()
    {
        using var crowded = new CrowdedBackend(rankedPlayers: 1_000);
        using var server = new ServerProcess("--data", crowded.Folder);
        using var link = new HttpLink(server.Address, TimeSpan.FromSeconds(30));
        var tokens = Enumerable.Range(0, Players).Select(_ => crowded.LogInNewPlayer()).ToList();
        using (var store = crowded.Backend.OpenStore())
        {
            store.Execute(
                """
                WITH RECURSIVE numbers (n) AS (SELECT 0 UNION ALL SELECT n + 1 FROM numbers WHERE n < @last)
                INSERT INTO accounts (login_name, password_hash) SELECT 'tester' || n, @hash FROM numbers
                """,
                new { last = Accounts - 1, hash = Secrets.HashPassword("314159") });
        }

        // The first turn only warms up.
        Answers(link, tokens, TurnLength);
        var idle = Timing.Median(Answers(link, tokens, TurnLength));

        var answers = new ConcurrentDictionary<int, int>();
        using var stop = new CancellationTokenSource();
        var guessers = Enumerable.Range(0, Guessers).Select(n => new Thread(() => Guess(server.Address, n, answers, stop.Token))).ToList();
        guessers.ForEach(guesser => guesser.Start());
        Thread.Sleep(TurnLength / 6);
        var guessed = Timing.Median(Answers(link, tokens, TurnLength));
        stop.Cancel();
        guessers.ForEach(guesser => guesser.Join());

        var told = string.Join(", ", answers.OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} × {pair.Key}"));
        return new Measurement(guessed / idle, Target: 10, $"{guessed:0.00} ms against {idle:0.00} ms; the guessers were told {told}");
    }

    /// <summary>The milliseconds of each answer that the players had in this time.</summary>
    public static List<double> Answers(HttpLink link, List<string> tokens, TimeSpan length) =>
        Calls(link, tokens, length).ConvertAll(call => call.Milliseconds);

    /// <summary>The milliseconds and the status of each answer that the players had in this time, each calling again when answered.</summary>
    public static List<(double Milliseconds, int Status)> Calls(HttpLink link, List<string> tokens, TimeSpan length)
    {
        var calls = new ConcurrentBag<(double, int)>();
        var threads = tokens.ConvertAll(token => new Thread(() =>
        {
            for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < length;)
                calls.Add(Call(link, token));
        }));
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return [.. calls];
    }

    /// <summary>
    /// The same with each player calling once in each <paramref name="every"/>, whether or not the last call has been answered, so
    /// that a moment when answers are slow weighs as much as one when they are quick.
    /// </summary>
    public static List<(double Milliseconds, int Status)> Calls(HttpLink link, List<string> tokens, TimeSpan length, TimeSpan every)
    {
        var calls = new List<Task<(double, int)>>();
        for (var (start, turn) = (Stopwatch.GetTimestamp(), 1); Stopwatch.GetElapsedTime(start) < length; turn++)
        {
            calls.AddRange(tokens.Select(token => Task.Run(() => Call(link, token))));
            if (every * turn - Stopwatch.GetElapsedTime(start) is var wait && wait > TimeSpan.Zero)
                Thread.Sleep(wait);
        }

        return [.. calls.Select(call => call.Result)];
    }

    /// <summary>One player's small call for their account, timed.</summary>
    public static (double Milliseconds, int Status) Call(HttpLink link, string token)
    {
        var request = new WireRequest(Operations.GetUserInfo.Name, token, WireJson.Write(default(Nothing)));
        var status = 0;
        return (Timing.Milliseconds(() => status = link.Send(request).Status), status);
    }

    private static void Guess(Uri server, int guesser, ConcurrentDictionary<int, int> answers, CancellationToken stop)
    {
        var from = new IPAddress([127, 0, 1, (byte)(guesser + 1)]);
        using var http = new HttpClient(new SocketsHttpHandler { ConnectCallback = (context, cancel) => Connect(from, context, cancel) })
        {
            BaseAddress = new Uri(server, "api/"),
        };

        for (var guess = 0; !stop.IsCancellationRequested; guess++)
        {
            var login = new PasswordLogin($"tester{((guess * Guessers) + guesser) % Accounts}", $"{guess:000000}");
            using var content = new ByteArrayContent(WireJson.Write(login));
            try
            {
                using var answer = http.PostAsync(Operations.LogInWithPassword.Name, content, stop).GetAwaiter().GetResult();
                answers.AddOrUpdate((int)answer.StatusCode, 1, (_, count) => count + 1);
            }
            catch (OperationCanceledException)
            {
            }
        }
    }

    /// <summary>Connects from a loopback address of the caller's choice.</summary>
    public static async ValueTask<Stream> Connect(IPAddress from, SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
