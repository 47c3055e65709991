using System.Diagnostics;
using Morvane.Backend;
using Morvane.Harness;

namespace Morvane.Desktop.Tests;

/// <summary>Starts the real program where it cannot run.</summary>
public sealed class StartFailureTests : IDisposable
{
    private const string LogFileName = "morvane.log";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly string mFolder = Directory.CreateTempSubdirectory("morvane-").FullName;

    [Fact]
    public void WithoutADisplay() => Assert.Contains("no display", OnlyLineOf(mFolder));

    [Fact]
    public void WithAFolderThatCannotBeWritten()
    {
        var file = Path.Combine(mFolder, "file");
        File.WriteAllText(file, "kept");

        Assert.Contains("cannot write", OnlyLineOf(file));
        Assert.Equal("kept", File.ReadAllText(file));
    }

    [Fact]
    public void AsASecondCopyButNotOnceTheFirstHasEnded()
    {
        using (DataFolder.Claim(mFolder))
            Assert.Contains("already running", OnlyLineOf(mFolder));

        Assert.DoesNotContain("already running", OnlyLineOf(mFolder));
    }

    [Theory]
    [InlineData("")]
    [InlineData("damaged")]
    public void WithABackEndFileThatIsEmptyOrDamaged(string contents)
    {
        var file = Path.Combine(mFolder, GameBackend.DatabaseFileName);
        File.WriteAllText(file, contents);
        var written = new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(file, written);

        // The back-end opens beside the window, so only a display lets the start get that far: there, a box says it as well.
        var line = OnlyLineOf(mFolder, onADisplay: true);

        Assert.Contains($"cannot use {file}", line);
        Assert.Contains("left as it is", line);
        Assert.Equal(contents, File.ReadAllText(file));
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void WithoutFonts()
    {
        var noFonts = Path.Combine(mFolder, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig><cachedir>/tmp</cachedir></fontconfig>");

        Assert.Contains("no font", OnlyLineOf(mFolder, ("FONTCONFIG_FILE", noFonts)));
    }

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    private static string OnlyLineOf(string dataFolder, params (string Name, string Value)[] environment) =>
        OnlyLineOf(dataFolder, onADisplay: false, environment);

    /// <summary>
    /// Starts the game, and gives the line that it writes on standard error, which its log ends with where the folder takes one. On a
    /// display, the same words wait in a message box, which is answered with the return key.
    /// </summary>
    private static string OnlyLineOf(string dataFolder, bool onADisplay, params (string Name, string Value)[] environment)
    {
        using var display = onADisplay ? new XServer("-screen", "0", "1280x1024x24") : null;
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, "--data-dir", dataFolder])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name ?? "", ["WAYLAND_DISPLAY"] = "", ["XDG_RUNTIME_DIR"] = "" },
        };
        if (display is not null)
            (start.Environment["LIBGL_ALWAYS_SOFTWARE"], start.Environment["SDL_AUDIO_DRIVER"]) = ("1", "dummy");
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        using var game = Process.Start(start);
        Assert.NotNull(game);
        var said = game.StandardError.ReadToEndAsync();
        var isAnswered = display is not null && AnswerTheBox(display, game);
        if (!game.WaitForExit(Patience))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game started.");
        }

        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        var line = Assert.Single(said.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(display is null || isAnswered, "No message box held the game until it was answered.");
        if (Directory.Exists(dataFolder))
            Assert.EndsWith($"Error   {line}", File.ReadLines(Path.Combine(dataFolder, LogFileName)).Last());
        return line;
    }

    /// <summary>Answers the game's message box until the game ends, and says whether there was one.</summary>
    private static bool AnswerTheBox(XServer display, Process game)
    {
        var isSeen = false;
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience && !game.HasExited; Thread.Sleep(50))
        {
            // The window system's box is a dialog, where the game's window is a plain one.
            foreach (var window in Said(display, "xwininfo", "-root", "-children").Split('\n').Where(line => line.Contains("\"Morvane\"")))
            {
                var id = window.Trim().Split(' ')[0];
                if (!Said(display, "xprop", "-id", id, "_NET_WM_WINDOW_TYPE").Contains("_NET_WM_WINDOW_TYPE_DIALOG"))
                    continue;

                isSeen = true;
                Said(display, "xdotool", "key", "--window", id, "Return");
            }
        }

        return isSeen;
    }

    private static string Said(XServer display, string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        using var process = Programs.Start(start);
        _ = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
