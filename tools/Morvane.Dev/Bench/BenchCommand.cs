using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Morvane.Dev;

/// <summary><c>./dev bench</c>: takes every <see cref="IMeasure"/>, one after the other.</summary>
internal sealed class BenchCommand : IDevCommand
{
    public Command Describe()
    {
        var json = new Option<bool>("--json") { Description = "Print one JSON object, keyed by measure." };
        var only = new Option<string>("--only") { Description = "Take only the measures whose name begins so.", HelpName = "NAME" };
        var verbose = new Option<bool>("--verbose") { Description = "Print the figures behind a ratio, such as each panel's, on stderr." };
        var command = new Command("bench", "Measure speed, as ratios against baselines timed in the same run.") { json, only, verbose };
        command.SetAction(given => Run(given.GetValue(only) ?? "", given.GetValue(json), given.GetValue(verbose)));
        return command;
    }

    private static int Run(string prefix, bool asJson, bool verbose)
    {
        var results = new OrderedDictionary<string, Measurement>();
        var measures = Discovery.All<IMeasure>().FindAll(measure => measure.Name.StartsWith(prefix, StringComparison.Ordinal));
        foreach (var measure in measures)
        {
            var breakdown = verbose ? Console.Error : TextWriter.Null;
            if ((measure.Name == prefix ? measure.Take(breakdown) : TakeApart(measure.Name, verbose)) is not { } result)
            {
                Console.Error.WriteLine($"{measure.Name} could not be taken.");
                continue;
            }

            results[measure.Name] = result with { Value = Math.Round(result.Value, 3) };
            if (!asJson)
                Console.WriteLine(Line(measure.Name, result));
        }

        if (measures.Count == 0)
        {
            Console.Error.WriteLine($"No measure's name begins with \"{prefix}\".");
            return 1;
        }

        if (asJson)
            Console.WriteLine(JsonSerializer.Serialize(results, JsonOutput.Style));
        return results.Count == measures.Count ? 0 : 1;
    }

    /// <summary>What a verb of this tool prints as JSON, run in a process of its own; null if it fails.</summary>
    public static T? RunApart<T>(params string[] verb)
        where T : class
    {
        string[] arguments = [typeof(BenchCommand).Assembly.Location, .. verb];
        using var process = Programs.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true });
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? JsonSerializer.Deserialize<T>(output, JsonOutput.Style) : null;
    }

    /// <summary>In a process of its own, so that no measure inherits another's heap or compiled code. Null if it fails.</summary>
    private static Measurement? TakeApart(string name, bool verbose) =>
        RunApart<Dictionary<string, Measurement>>(["bench", "--only", name, "--json", .. (string[])(verbose ? ["--verbose"] : [])])?[name];

    private static string Line(string name, Measurement result)
    {
        var verdict = result.HigherIsBetter
            ? result.Value >= result.Target ? "within" : "UNDER"
            : result.Value <= result.Target ? "within" : "OVER";
        return $"{name,-28}{result.Value,8:0.00}  {verdict,-6} {result.Target,-6:0.##} {result.Detail}";
    }
}
