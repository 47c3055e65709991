using System.Diagnostics;
using Morvane.Services;

namespace Morvane.Dev;

/// <summary>
/// A player who asks the server for their account, or makes another call, at a steady pace, whether or not the last call has been
/// answered, each time on a fresh connection and with the game's own patience, as a player does who has just come.
/// </summary>
internal sealed class SteadyPlayer(Uri server, WireRequest call)
{
    public SteadyPlayer(Uri server, string token)
        : this(server, new WireRequest(Operations.GetUserInfo.Name, token, WireJson.Write(default(Nothing))))
    {
    }

    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(100);

    /// <summary>Calls for this long, and answers with every call once each has had its answer or given up.</summary>
    public PlayerTurn Play(TimeSpan length)
    {
        // Each call waits on a thread of its own, so that calls that hang do not hold back those that come after them.
        var calls = new List<(TimeSpan At, Thread Thread, PlayerCall[] Made)>();
        for (var (start, turn) = (Stopwatch.GetTimestamp(), 1); Stopwatch.GetElapsedTime(start) < length; turn++)
        {
            var made = new PlayerCall[1];
            var at = Stopwatch.GetElapsedTime(start);
            var thread = new Thread(() =>
            {
                using var link = new HttpLink(server);
                var status = 0;
                var milliseconds = Timing.Milliseconds(() => status = link.Send(call).Status);
                made[0] = new PlayerCall(at, milliseconds, status);
            });
            thread.Start();
            calls.Add((at, thread, made));
            if (Pace * turn - Stopwatch.GetElapsedTime(start) is var wait && wait > TimeSpan.Zero)
                Thread.Sleep(wait);
        }

        calls.ForEach(call => call.Thread.Join());
        return new PlayerTurn(calls.ConvertAll(call => call.Made[0]));
    }
}

/// <summary>One call of a player: when it began within the turn, how long its answer took, and the answer's status.</summary>
internal readonly record struct PlayerCall(TimeSpan At, double Milliseconds, int Status);

/// <summary>A player's calls in one turn, in the order they began.</summary>
internal sealed record PlayerTurn(List<PlayerCall> Calls)
{
    /// <summary>The 95th percentile of the answers' times, refused and unanswered calls with the time they waited.</summary>
    public double Slowest => Timing.Percentile(Calls.Select(call => call.Milliseconds), 0.95);

    public int Failed => Calls.Count(call => call.Status != Status.Ok);

    public string Detail
    {
        get
        {
            var (busy, unanswered) = (Count(Status.Busy), Count(Status.Unreachable));
            var other = Failed - busy - unanswered;
            var otherwise = other > 0 ? $", {other} otherwise" : "";
            return $"95th percentile {Slowest:0.0} ms, median {Timing.Median(Calls.Select(call => call.Milliseconds)):0.0} ms; " +
                $"{Failed} of {Calls.Count} calls failed ({Failed * 100.0 / Calls.Count:0.0}%): {busy} told that the server was busy, " +
                $"{unanswered} cut off or unanswered{otherwise}, for {LongestOutage.TotalSeconds:0.0} s on end at most";
        }
    }

    /// <summary>The longest stretch from a failed call to the last of those that failed after it without a break.</summary>
    private TimeSpan LongestOutage
    {
        get
        {
            var (longest, from) = (TimeSpan.Zero, default(TimeSpan?));
            foreach (var call in Calls)
            {
                if (call.Status == Status.Ok)
                {
                    from = null;
                    continue;
                }

                from ??= call.At;
                longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, (call.At - from.Value).Ticks));
            }

            return longest;
        }
    }

    private int Count(int status) => Calls.Count(call => call.Status == status);
}
