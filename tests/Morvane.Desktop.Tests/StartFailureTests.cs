using System.Diagnostics;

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

    [Fact]
    public void WithoutFonts()
    {
        var noFonts = Path.Combine(mFolder, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig><cachedir>/tmp</cachedir></fontconfig>");

        Assert.Contains("no font", OnlyLineOf(mFolder, ("FONTCONFIG_FILE", noFonts)));
    }

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    private static string OnlyLineOf(string dataFolder, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, "--data-dir", dataFolder])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["XDG_RUNTIME_DIR"] = "" },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        using var game = Process.Start(start);
        Assert.NotNull(game);
        var said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        return Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
