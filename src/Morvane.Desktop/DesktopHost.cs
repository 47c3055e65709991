using System.Data.Common;
using System.Runtime;
using System.Text;
using Morvane.Backend;
using Morvane.Game;
using Morvane.Services;
using SDL;
using static SDL.SDL3;

namespace Morvane.Desktop;

/// <summary>Runs a game in a window until it ends.</summary>
public static class DesktopHost
{
    public const string Title = "Morvane";

    /// <param name="start">Gives the new game what it needs and loads its first scene.</param>
    /// <returns>The process's exit code.</returns>
    public static int Run(LaunchOptions options, Action<Runtime, GameServices> start)
    {
        try
        {
            using var folder = DataFolder.Claim(options.DataFolder);
            CompileAhead(folder.FullPath);
            RequireFonts();
            using var system = new MediaSystem();
            Play(new DesktopPlatform(options, folder.FullPath), options.Server, start);
            return 0;
        }
        catch (Exception failure) when (failure is StartFailure or ConfigException or DataFileException)
        {
            Tell(options.DataFolder, failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// Says why the game cannot start: on standard error, in the log where the data folder takes it, and in a message box, since a
    /// player who started the game from the desktop has no terminal. The box waits for the player; without a display, there is none.
    /// </summary>
    private static unsafe void Tell(string dataFolder, string failure)
    {
        Console.Error.WriteLine(failure);
        DesktopPlatform.LogIn(dataFolder).TryWrite(LogLevel.Error, failure);
        if (!OperatingSystem.IsLinux() || IsNamed("DISPLAY") || IsNamed("WAYLAND_DISPLAY"))
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, InLines(failure), null);

        static bool IsNamed(string display) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(display));
    }

    /// <summary>Breaks a text between words into lines, since some systems make a message box as wide as its longest line.</summary>
    private static string InLines(string text)
    {
        const int LongestLine = 80;
        var lines = new StringBuilder();
        var lineLength = 0;
        foreach (var word in text.Split(' '))
        {
            if (lineLength > 0)
            {
                var breaks = lineLength + 1 + word.Length > LongestLine;
                lines.Append(breaks ? '\n' : ' ');
                lineLength = breaks ? 0 : lineLength + 1;
            }

            lines.Append(word);
            lineLength += word.Length;
        }

        return lines.ToString();
    }

    private static void Play(DesktopPlatform platform, Uri? server, Action<Runtime, GameServices> start)
    {
        if (!Directory.Exists(platform.PackageFolder))
            throw new StartFailure($"Morvane's content is missing from {platform.PackageFolder}. Build the game again.");

        // Opening the window takes as long as this, and does not need it.
        var connecting = Task.Run(() => Connect(platform, server));

        // In this order, so that the game ends first and can still save, sound and free its pictures.
        using var window = GameWindow.Open(SpriteLibrary.Of(platform.PackageFolder).Find("UI/AppIcon"));
        using var speakers = SoundDevice.TryOpen();
        using var services = connecting.GetAwaiter().GetResult();
        using var runtime = new Runtime(platform);

        Log.Info($"{Title} {platform.Version} draws {window.Description} and plays {(speakers is null ? "silently" : "with sound")}.");
        runtime.Shared<Audio>().Mixer = speakers?.Mixer;
        start(runtime, services);
        new GameLoop(runtime, window).Run();
        Log.Info($"{Title} ends.");
    }

    private static GameServices Connect(IPlatform platform, Uri? server) => server is null
        ? Embed(platform)
        : GameServices.Remote(server, platform.PersistentFolder, platform.PackageFolder, platform.Clock);

    private static GameServices Embed(IPlatform platform)
    {
        try
        {
            return GameServices.Embedded(platform.PersistentFolder, platform.PackageFolder, platform.Clock, Log.Warning);
        }
        catch (Exception fault) when (fault is DbException or RefusalException or IOException or UnauthorizedAccessException)
        {
            throw new StartFailure(
                $"Morvane cannot use {Path.Combine(platform.PersistentFolder, GameBackend.DatabaseFileName)}, which holds your mail, "
                + $"ranks and cloud saves ({fault.Message}). It has been left as it is. Unless the disk is full, restore it from a "
                + "backup, or move it away and choose the same nickname again to keep your progress.");
        }
    }

    /// <summary>While the window opens, a spare core prepares the code that the last start needed.</summary>
    private static void CompileAhead(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("start.profile");
    }

    private static void RequireFonts()
    {
        const string Remedy = "On Debian, install libfontconfig1, fonts-noto-core and fonts-noto-cjk.";
        try
        {
            if (Fonts.MissingScripts().ToList() is [_, ..] missing)
                throw new StartFailure($"Morvane finds no font for {string.Join(", ", missing)} text. {Remedy}");
        }
        catch (Exception fault) when (fault.GetBaseException() is DllNotFoundException)
        {
            throw new StartFailure($"Morvane cannot load the system's font library. {Remedy}");
        }
    }
}
