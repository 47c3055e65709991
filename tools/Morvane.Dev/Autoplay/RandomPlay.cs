using System.Collections.Concurrent;

namespace Morvane.Dev;

/// <summary>Shares the actions among <see cref="Monkey"/>s with consecutive seeds, so that a fault is soon played again.</summary>
internal static class RandomPlay
{
    private const int ActionsPerSeed = 5000;

    public static int Run(int firstSeed, int actions)
    {
        if (actions < 1)
        {
            Console.Error.WriteLine("--actions takes a number above 0.");
            return 1;
        }

        var shares = Enumerable.Range(0, (actions - 1) / ActionsPerSeed + 1)
            .Select(i => (Seed: firstSeed + i, Actions: Math.Min(ActionsPerSeed, actions - i * ActionsPerSeed)));
        var outcomes = Partitioner.Create(shares, EnumerablePartitionerOptions.NoBuffering).AsParallel()
            .Select(share => Play(share.Seed, share.Actions)).ToList();

        var faults = outcomes.Count(outcome => !outcome.IsSound);
        Console.WriteLine($"Random play: {outcomes.Sum(outcome => outcome.Actions)} actions on {outcomes.Count} seeds, {faults} faults.");
        return faults == 0 ? 0 : 1;
    }

    private static (int Actions, bool IsSound) Play(int seed, int actions)
    {
        using var monkey = new Monkey(seed);
        try
        {
            monkey.Play(actions);
            Console.WriteLine($"Seed {seed} ({monkey.Description}): {actions} actions, sound.");
            return (actions, true);
        }
        catch (Exception fault)
        {
            Console.WriteLine(string.Join("\n  ",
            [
                $"Seed {seed} ({monkey.Description}): FAULT. Play it again with --random --seed {seed} --actions {monkey.ActionsDone}",
                .. monkey.LastActions,
                StepFailure.Describe(fault),
            ]));
            return (monkey.ActionsDone, false);
        }
    }
}
