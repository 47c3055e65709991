/*
 * Runs a single scene in a desktop window as a command of its own. Describe builds the command
 * with its language option, and Open runs the host on a temporary folder and returns its exit
 * code. The derived classes supply only the scene, the verb and the description.
 */
using System.CommandLine;
using Morvane.Desktop;

namespace Morvane.Dev;

/// <summary>Opens a scene that the game never reaches, in a folder of its own so that it can run beside the game.</summary>
internal abstract class ToolSceneCommand<TScene>(string verb, string description) : IDevCommand
    where TScene : Scene, new()
{
    public Command Describe()
    {
        var language = LaunchOptions.LanguageOption("The language to show; else the system's.");
        var command = new Command(verb, description) { language };
        command.SetAction(given => Open(given.GetValue(language)));
        return command;
    }

    private static int Open(string? language)
    {
        var folder = Directory.CreateTempSubdirectory("morvane-");
        try
        {
            return DesktopHost.Run(new LaunchOptions(folder.FullName, language), (runtime, _) => runtime.LoadScene(new TScene()));
        }
        finally
        {
            // Deleted even when the host throws, and only after it has returned, as the game keeps
            // its data there.
            folder.Delete(recursive: true);
        }
    }
}

internal sealed class SkinsCommand() : ToolSceneCommand<SkinPreviewScene>("skins", "Try weapons, animations and emotes on the archers.");

internal sealed class ScreensCommand() : ToolSceneCommand<ScreenSwitcherScene>("screens", "Switch between nine sample screens.");
