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
    private readonly Process mServer;
    private readonly string mName;

    public VirtualDesktop()
    {
        string[] options = ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", mFolder.FullName];
        mServer = Programs.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true });
        var complaints = mServer.StandardError.ReadToEndAsync();
        mName = ":" + (mServer.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"Xvfb failed: {complaints.Result}"));
    }

    /// <summary>A data folder for the game, removed with the desktop.</summary>
    public string DataFolder => mFolder.CreateSubdirectory("data").FullName;

    /// <summary>Whether a window in the middle of the black desktop shows a picture.</summary>
    private bool ShowsPicture => Display().ColorOfPixel(Width / 2, Height / 2 + PastThePointer) != Color.Black;

    /// <summary>The hands and eyes for the window that is open.</summary>
    public XDisplay Display() => new(Path.Combine(mFolder.FullName, "Xvfb_screen0"), mName);

    /// <summary>Starts the game as <c>./play</c> does, and waits for its title screen.</summary>
    public WindowProgram OpenGame() => Open("Morvane.Desktop", "--data-dir", DataFolder, "--language", "en");

    public WindowProgram OpenBareWindow() => Open("Morvane.BareWindow");

    public void Dispose()
    {
        End(mServer);
        mFolder.Delete(recursive: true);
    }

    /// <summary>Asks a process to end, so that it tidies up as it would for a user, and kills it if it will not.</summary>
    public static void End(Process process)
    {
        if (!process.HasExited)
            Process.Start("bash", ["-c", $"kill {process.Id}"]).Dispose();
        if (!process.WaitForExit(Patience))
            process.Kill();
        process.Dispose();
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
            Environment = { ["DISPLAY"] = mName, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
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
            End(process);
            throw;
        }
    }
}
