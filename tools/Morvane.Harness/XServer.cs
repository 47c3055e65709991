using System.Diagnostics;

namespace Morvane.Harness;

/// <summary>An X server of one's own, without a graphics card or a window manager, that ends with this.</summary>
public sealed class XServer : IDisposable
{
    private readonly Process mServer;

    /// <param name="options">Xvfb's own, such as the size of its screen.</param>
    public XServer(params string[] options)
    {
        // Xvfb takes a free display number itself, and names it once it accepts clients: servers started side by side never meet.
        // Nor does it start afresh when its last client leaves, which for a moment refuses the next one.
        mServer = Programs.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-noreset", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        });
        var complaints = mServer.StandardError.ReadToEndAsync();
        Name = ":" + (mServer.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"Xvfb failed: {complaints.Result}"));
    }

    /// <summary>The display, as <c>DISPLAY</c> gives it.</summary>
    public string Name { get; }

    public void Dispose() => Programs.End(mServer);
}
