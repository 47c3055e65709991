using System.CommandLine;
using System.Text.Json;

namespace Morvane.Dev;

/// <summary><c>./dev bench</c>: takes every <see cref="IMeasure"/>, one after the other.</summary>
internal sealed class BenchCommand : IDevCommand
{
    private static readonly JsonSerializerOptions JsonStyle = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    public Command Describe()
    {
        var json = new Option<bool>("--json") { Description = "Print one JSON object, keyed by measure." };
        var only = new Option<string>("--only") { Description = "Take only the measures whose name begins so.", HelpName = "NAME" };
        var command = new Command("bench", "Measure speed, as ratios against baselines timed in the same run.") { json, only };
        command.SetAction(given => Run(given.GetValue(only) ?? "", given.GetValue(json)));
        return command;
    }

    private static int Run(string prefix, bool asJson)
    {
        var results = new OrderedDictionary<string, Measurement>();
        foreach (var measure in Discovery.All<IMeasure>().Where(measure => measure.Name.StartsWith(prefix, StringComparison.Ordinal)))
        {
            var result = measure.Take();
            results[measure.Name] = result with { Value = Math.Round(result.Value, 3) };
            if (!asJson)
                Console.WriteLine(Line(measure.Name, result));
        }

        if (results.Count == 0)
        {
            Console.Error.WriteLine($"No measure's name begins with \"{prefix}\".");
            return 1;
        }

        if (asJson)
            Console.WriteLine(JsonSerializer.Serialize(results, JsonStyle));
        return 0;
    }

    private static string Line(string name, Measurement result)
    {
        var verdict = result.HigherIsBetter
            ? result.Value >= result.Target ? "within" : "UNDER"
            : result.Value <= result.Target ? "within" : "OVER";
        return $"{name,-28}{result.Value,8:0.00}  {verdict,-6} {result.Target,-6:0.##} {result.Detail}";
    }
}
