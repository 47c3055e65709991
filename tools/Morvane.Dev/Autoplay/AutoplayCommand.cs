using System.CommandLine;

namespace Morvane.Dev;

/// <summary><c>./dev autoplay</c>: the game plays itself, without a window.</summary>
internal sealed class AutoplayCommand : IDevCommand
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { HelpName = "S", Description = "Decides every roll.", DefaultValueFactory = _ => 1 };
        var days = new Option<int>("--days") { HelpName = "N", Description = "Days of an hour's play.", DefaultValueFactory = _ => 30 };
        var json = new Option<bool>("--json") { Description = "Print the days and the goals as one JSON object." };
        var random = new Option<bool>("--random") { Description = "Tap, hold, drag and type at random, and look for faults." };
        var actions = new Option<int>("--actions")
        {
            HelpName = "N",
            Description = "How many random actions.",
            DefaultValueFactory = _ => 20_000,
        };

        var command = new Command("autoplay", "Let the game play itself, without a window.") { seed, days, json, random, actions };
        command.SetAction(given => given.GetValue(random)
            ? RandomPlay.Run(given.GetValue(seed), given.GetValue(actions))
            : SensiblePlay.Run(given.GetValue(seed), given.GetValue(days), given.GetValue(json)));
        return command;
    }
}
