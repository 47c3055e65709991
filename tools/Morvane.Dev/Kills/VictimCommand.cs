using System.CommandLine;

namespace Morvane.Dev;

/// <summary>The process that <c>./dev kills</c> kills. It prints the player file at the brink, then a line for each measure.</summary>
internal sealed class VictimCommand : IDevCommand
{
    public const string Verb = "victim";
    public const string Done = "done";

    public Command Describe()
    {
        var ordeal = new Argument<string>("ordeal");
        var folder = new Argument<string>("folder");
        var seed = new Argument<int>("seed");
        var command = new Command(Verb, "Play on a data folder until killed.") { ordeal, folder, seed };
        command.Hidden = true;
        command.SetAction(given => Run(
            Ordeal.All.First(known => known.Name == given.GetValue(ordeal)), given.GetRequiredValue(folder), given.GetValue(seed)));
        return command;
    }

    private static void Run(Ordeal ordeal, string folder, int seed)
    {
        var start = ManualClock.QuietNoon.AddMinutes(1);
        var player = Player.Launch(new PlayerSetup { Folder = folder, Language = ordeal.Language, Seed = seed, Start = start });
        ordeal.Approach(player);
        Console.WriteLine(MainObjectData.Of(player.Saved).ObjectToJson());
        foreach (var measure in ordeal.Endure(player))
            Console.WriteLine(measure);

        // The game is never closed: the process waits for its kill, or for the end of whoever started it.
        Console.WriteLine(Done);
        Console.ReadLine();
    }
}
