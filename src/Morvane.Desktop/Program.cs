/*
 * Turns the command line into launch options, runs the game and returns its exit code.
 */
using System.CommandLine;
using Morvane.Desktop;
using Morvane.Game;

var command = new RootCommand("Morvane, an idle defense RPG.");
command.Options.Remove(command.Options.OfType<VersionOption>().Single());
return LaunchOptions.AddTo(command, options => DesktopHost.Run(options, MorvaneGame.Start)).Parse(args).Invoke();
