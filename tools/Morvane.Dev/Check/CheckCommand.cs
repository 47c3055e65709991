/*
 * Runs the discovered rules against one shared Repository, prints their findings and a total, and
 * returns 0 when there are none or 1 otherwise, which becomes the exit code.
 */
using System.CommandLine;

namespace Morvane.Dev;

/// <summary><c>./dev check</c>: runs every <see cref="ICheckRule"/> and fails on any finding.</summary>
internal sealed class CheckCommand : IDevCommand
{
    public Command Describe()
    {
        var command = new Command("check", "Check that texts, art, sound, charts and captions agree with each other and with the code.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var repository = Repository.Locate();
        var rules = Discovery.All<ICheckRule>();
        // Rules run in parallel, so they must not disturb one another; AsOrdered still lists the
        // findings in the order of the rules' names.
        var findings = rules.AsParallel().AsOrdered()
            .SelectMany(rule => rule.Findings(repository).Select(finding => $"{rule.GetType().Name}: {finding}"))
            .ToList();

        findings.ForEach(Console.WriteLine);
        Console.WriteLine($"Content check: {rules.Count} rules, {findings.Count} findings.");
        return findings.Count == 0 ? 0 : 1;
    }
}
