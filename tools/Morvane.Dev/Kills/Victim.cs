using System.Diagnostics;

namespace Morvane.Dev;

/// <summary>What a killed game had said by the time it died.</summary>
/// <param name="Before">Its player file at the brink.</param>
/// <param name="Promised">Its last measure of progress.</param>
/// <param name="Took">How long the whole ordeal took, if the kill came too late to interrupt it.</param>
internal sealed record Victim(MainObjectData Before, long Promised, TimeSpan? Took)
{
    /// <summary>Starts a game in a process of its own, and kills that without warning some time after it has reached the brink.</summary>
    public static Victim Kill(Ordeal ordeal, string folder, int seed, TimeSpan delay)
    {
        string[] arguments = [typeof(Victim).Assembly.Location, VictimCommand.Verb, ordeal.Name, folder, $"{seed}"];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        using var process = Programs.Start(start);
        var image = process.StandardOutput.ReadLine() ?? throw new StepFailure("The game ended before its ordeal.");

        var listening = Task.Factory.StartNew(() => Listen(process.StandardOutput), TaskCreationOptions.LongRunning);
        var hasFailed = listening.Wait(delay) && listening.Result.Took is null;
        process.Kill();
        process.WaitForExit();
        return !hasFailed && MainObjectData.JsonToObject(image) is { } before
            ? new Victim(before, listening.Result.Promised, listening.Result.Took)
            : throw new StepFailure("The game failed before it was killed.");
    }

    private static (long Promised, TimeSpan? Took) Listen(StreamReader output)
    {
        var watch = Stopwatch.StartNew();
        var promised = 0L;
        while (output.ReadLine() is { } line)
        {
            if (line == VictimCommand.Done)
                return (promised, watch.Elapsed);
            promised = long.Parse(line);
        }

        return (promised, null);
    }
}
