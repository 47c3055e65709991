/*
 * Plays the game through a WindowScript in a real window and turns the outcome into an exit code.
 * Run starts the game on a temporary folder, adds the script to it and waits for the host to
 * return. It then reads the logs, and prints them whole only after a failure.
 */
using System.CommandLine;
using Morvane.Desktop;

namespace Morvane.Dev;

/// <summary>What <c>./test</c> runs under Xvfb: the game in its real window, played through the X server's pointer and keys.</summary>
internal sealed class WindowRunCommand : IDevCommand
{
    public Command Describe()
    {
        var screen = new Option<string>("--screen") { Description = "The file in which Xvfb keeps its screen.", Required = true };
        var command = new Command("window-run", "Play in the real window with real pointer and key events.") { screen };
        command.Hidden = true;
        command.SetAction(given => Run(new XDisplay(given.GetRequiredValue(screen))));
        return command;
    }

    private static int Run(XDisplay display)
    {
        var folder = Directory.CreateTempSubdirectory("morvane-");
        try
        {
            var script = new WindowScript(display);
            var exitCode = DesktopHost.Run(new LaunchOptions(folder.FullName, "en"), (runtime, services) =>
            {
                MorvaneGame.Start(runtime, services);
                // The script plays across the change from the start screen to the main scene, so
                // its node must outlive both.
                runtime.Spawn(new Node { OutlivesScene = true }.Carrying(script));
            });

            // Read into a list now, because the folder is deleted on the way out.
            var log = folder.GetFiles("*.log").SelectMany(file => File.ReadLines(file.FullName)).ToList();
            var hasErrors = log.Exists(line => line.Contains($" {LogLevel.Error} "));
            // A clean exit is not enough: the script also ends the game when it has stopped early.
            var hasPassed = exitCode == 0 && script.IsComplete && !hasErrors;
            Console.WriteLine(string.Join('\n', hasPassed ? log.Take(1) : log));
            return hasPassed ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
