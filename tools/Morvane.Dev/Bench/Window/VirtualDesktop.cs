using System.Diagnostics;

namespace Morvane.Dev;

/// <summary>An X server of the bench's own, on which it starts the programs that <c>./dev bench</c> has published.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1080;

    /// <summary>The pointer rests in the very middle, and would pass for a picture.</summary>
    private const int PastThePointer = 100;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("morvane-bench-");
    private readonly XServer mServer;

    public VirtualDesktop() => mServer = new XServer("-screen", "0", $"{Width}x{Height}x24", "-fbdir", mFolder.FullName);

    /// <summary>A data folder for the game, removed with the desktop.</summary>
    public string DataFolder => mFolder.CreateSubdirectory("data").FullName;

    /// <summary>Whether a window in the middle of the black desktop shows a picture.</summary>
    private bool ShowsPicture => Display().ColorOfPixel(Width / 2, Height / 2 + PastThePointer) != Color.Black;

    /// <summary>The hands and eyes for the window that is open.</summary>
    public XDisplay Display() => new(Path.Combine(mFolder.FullName, "Xvfb_screen0"), mServer.Name);

    /// <summary>Starts the game as <c>./play</c> does, and waits for its title screen.</summary>
    public WindowProgram OpenGame() => Open("Morvane.Desktop", "--data-dir", DataFolder, "--language", "en");

    public WindowProgram OpenBareWindow() => Open("Morvane.BareWindow");

    public void Dispose()
    {
        mServer.Dispose();
        mFolder.Delete(recursive: true);
    }

    /// <summary>Looks every few milliseconds until a condition holds.</summary>
    public static void Await(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"The bench waited in vain for {what}.");
        }
    }

    private WindowProgram Open(string project, params string[] arguments)
    {
        var assembly = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "publish", project, "release", project + ".dll");
        var start = new ProcessStartInfo("dotnet", [assembly, .. arguments])
        {
            // The sound is loaded and mixed as ever, for nobody.
            Environment = { ["DISPLAY"] = mServer.Name, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };

        Await(() => !ShowsPicture, "the last window to go");
        var watch = Stopwatch.StartNew();
        var process = Programs.Start(start);
        try
        {
            Await(() => process.HasExited ? throw new InvalidOperationException($"{project} ended early.") : ShowsPicture, project);
            return new WindowProgram(process, watch.Elapsed);
        }
        catch
        {
            Programs.End(process);
            throw;
        }
    }
}
