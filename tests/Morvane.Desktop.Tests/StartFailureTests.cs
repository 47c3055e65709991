using System.Diagnostics;
using Morvane.Backend;

namespace Morvane.Desktop.Tests;

/// <summary>Starts the real program where it cannot run.</summary>
public sealed class StartFailureTests : IDisposable
{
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

        // The back-end opens beside the window, so only a display lets the start get that far.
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

    private static string OnlyLineOf(string dataFolder, bool onADisplay, params (string Name, string Value)[] environment)
    {
        string[] program = ["dotnet", typeof(DesktopHost).Assembly.Location, "--data-dir", dataFolder];
        string[] command = onADisplay ? ["xvfb-run", "-a", "env", "LIBGL_ALWAYS_SOFTWARE=1", "SDL_AUDIO_DRIVER=dummy", .. program] : program;
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["XDG_RUNTIME_DIR"] = "" },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        using var game = Process.Start(start);
        Assert.NotNull(game);
        var said = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game started.");
        }

        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        return Assert.Single(said.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
