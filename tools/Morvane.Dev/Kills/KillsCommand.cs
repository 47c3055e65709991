/*
 * Shares the kills out among the ordeals and runs the ordeals in parallel, each in a temporary
 * folder of its own. For each ordeal one account is prepared, and its files are copied for each
 * run. Victim.Kill plays the ordeal on the copy until it is killed or done, and Judge starts a new
 * game on what is left. A fault anywhere on this path ends that ordeal, is reported by Passes and
 * turns the exit code to 1.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Morvane.Backend;
using SQLite;

namespace Morvane.Dev;

/// <summary><c>./dev kills</c>: kills games in the middle of each <see cref="Ordeal"/>, and starts again on what they leave.</summary>
internal sealed class KillsCommand : IDevCommand
{
    public Command Describe()
    {
        var count = new Option<int>("--count") { HelpName = "N", Description = "How many kills in all.", DefaultValueFactory = _ => 200 };
        var command = new Command("kills", "Kill the game's process at random moments, and check what is left.") { count };
        command.SetAction(given => Run(given.GetValue(count)));
        return command;
    }

    private static int Run(int count)
    {
        if (count < 1)
        {
            Console.Error.WriteLine("--count takes a number above 0.");
            return 1;
        }

        // Deals the kills out in turn, so shares differ by one at most: 200 kills over three
        // ordeals would be 67, 67 and 66. A count below the number of ordeals leaves the last ones
        // out.
        var shares = Enumerable.Range(0, count).CountBy(kill => Ordeal.All[kill % Ordeal.All.Count]);
        // Without buffering, a worker takes one share at a time and none waits behind a long
        // ordeal. ToList runs the shares once, though the results are read twice below.
        var passes = Partitioner.Create(shares, EnumerablePartitionerOptions.NoBuffering).AsParallel()
            .Select(share => Passes(share.Key, share.Value)).ToList();
        Console.WriteLine(passes.Contains(false) ? "Kills: some did harm." : $"Kills: {count}, and none did harm.");
        return passes.Contains(false) ? 1 : 0;
    }

    private static bool Passes(Ordeal ordeal, int kills)
    {
        var workplace = Directory.CreateTempSubdirectory("morvane-");
        try
        {
            // This is lazy: the kills happen when the line below joins the states, still inside
            // the try.
            var states = KillRepeatedly(ordeal, kills, workplace).CountBy(state => state).Select(state => $"{state.Value} {state.Key}");
            Console.WriteLine($"{ordeal.Name,-12} {string.Join(", ", states)}");
            // Reached only without a fault. After a fault the folder stays, with the files of the
            // failed run in it.
            workplace.Delete(recursive: true);
            return true;
        }
        catch (Exception fault)
        {
            Console.WriteLine($"{ordeal.Name,-12} FAULT, kept in {workplace}: {StepFailure.Describe(fault)}");
            return false;
        }
    }

    /// <summary>A kill that comes too late is judged too, but not counted; it tells how long the ordeal takes, as the first does.</summary>
    private static IEnumerable<string> KillRepeatedly(Ordeal ordeal, int kills, DirectoryInfo workplace)
    {
        var prepared = Prepare(ordeal, workplace.CreateSubdirectory("prepared"));
        TimeSpan? length = null;
        for (var seed = 1; kills > 0; seed++)
        {
            var folder = workplace.CreateSubdirectory($"{seed}").FullName;
            // Each run starts from the same prepared files, so no run sees what an earlier one
            // left.
            foreach (var file in prepared.GetFiles())
                file.CopyTo(Path.Combine(folder, file.Name));

            // While no length is known, the product is null and the first run goes on to its end.
            // Later kills fall at a random point within the last measured length: with 2 seconds
            // and a draw of 0.25, after half a second.
            var victim = Victim.Kill(ordeal, folder, seed, length * Random.Shared.NextDouble() ?? Timeout.InfiniteTimeSpan);
            var state = Judge(ordeal, victim, folder);
            Directory.Delete(folder, recursive: true);
            // Took has a value only when the ordeal ended before the kill. Otherwise the earlier
            // length stays in use.
            length = victim.Took ?? length;
            if (victim.Took is not null)
                continue;

            kills--;
            yield return state;
        }
    }

    /// <summary>
    /// Saves to the cloud and waits a second, so that the backend's file holds the account as well.
    /// The player is disposed on return, before the files are copied.
    /// </summary>
    private static DirectoryInfo Prepare(Ordeal ordeal, DirectoryInfo folder)
    {
        using var player = Player.Grown(new PlayerSetup { Folder = folder.FullName, Language = ordeal.Language, Prepare = ordeal.Prepare });
        PermManager.instance.SaveCloud();
        player.Wait(1);
        return folder;
    }

    private static string Judge(Ordeal ordeal, Victim victim, string folder)
    {
        var later = ManualClock.QuietNoon.AddHours(1);
        using var survivor = Player.Launch(new PlayerSetup { Folder = folder, Language = ordeal.Language, Start = later });
        foreach (var name in (string[])[GameValues.DB_MORVANE_PLAYER, GameBackend.DatabaseFileName])
        {
            using var file = new SQLiteConnection(Path.Combine(folder, name), SQLiteOpenFlags.ReadOnly);
            // Anything other than "ok" fails, and the pattern keeps the answer for the message.
            // The file is opened for reading only, so the check changes nothing in it.
            if (file.ExecuteScalar<string>("pragma integrity_check") is not "ok" and var verdict)
                throw new StepFailure($"{name} is damaged: {verdict}");
        }

        // The ordeal judges first, while the general audit comes last and so also covers what the
        // ordeal's own judging did with the survivor.
        var state = ordeal.Judge(survivor, victim.Before, victim.Promised);
        Audit.Check(survivor);
        return state;
    }
}
