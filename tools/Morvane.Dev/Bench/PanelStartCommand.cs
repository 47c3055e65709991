using System.CommandLine;
using System.Text.Json;

namespace Morvane.Dev;

/// <summary>Starts the game, opens every panel the bench times and prints each opening, for a measure that needs fresh starts.</summary>
internal sealed class PanelStartCommand : IDevCommand
{
    private const string Verb = "panel-start";

    public Command Describe()
    {
        var command = new Command(Verb, "Time each panel's openings in a fresh start, as JSON.") { Hidden = true };
        command.SetAction(_ => Console.WriteLine(JsonSerializer.Serialize(PanelOpenings.Walk(TextWriter.Null), JsonOutput.Style)));
        return command;
    }

    /// <summary>The openings of a start in a process of its own.</summary>
    public static List<PanelOpenings.Opening> WalkApart() =>
        BenchCommand.RunApart<List<PanelOpenings.Opening>>(Verb) ?? throw new StepFailure("A start to time the panels failed.");
}
