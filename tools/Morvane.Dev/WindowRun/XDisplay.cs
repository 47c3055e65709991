using System.Buffers.Binary;
using System.Diagnostics;
using Morvane.Desktop;

namespace Morvane.Dev;

/// <summary>The game's window as seen from outside: xdotool moves and types, and Xvfb's screen file shows what arrived.</summary>
/// <param name="name">The X server, if it is not this process's own.</param>
internal sealed class XDisplay(string screenFile, string? name = null)
{
    // Offsets in the header of an X window dump, which is followed by its palette and then its pixels.
    private const int HeaderSizeAt = 0;
    private const int BytesPerLineAt = 48;
    private const int PaletteLengthAt = 76;
    private const int PaletteEntryBytes = 12;

    private Vector2 mCorner;
    private float mScale;

    private string Window => field ??= Send("search", "--sync", "--onlyvisible", "--name", $"^{DesktopHost.Title}$").Trim();

    /// <summary>Puts the window in the screen's corner, at least as wide as the canvas's shape needs, and gives it the keys.</summary>
    public void Place(int width, int height)
    {
        Send("windowmove", Window, "0", "0", "windowsize", Window, $"{width}", $"{height}", "windowfocus", Window);
        mScale = height / Runtime.CanvasHeight;
        mCorner = new Vector2((width - Runtime.CanvasWidth * mScale) / 2, 0);
    }

    public void Hide() => Send("windowunmap", Window);

    public void Show() => Send("windowmap", "--sync", Window, "windowfocus", Window);

    public void Click(Vector2 point) => PressButton(point, "1");

    public void WheelDown(Vector2 point) => PressButton(point, "5");

    public void Type(string text) => Send("type", text);

    public void Key(string chord) => Send("key", chord);

    /// <summary>The colour on the screen at a point of the canvas.</summary>
    public Color ColorAt(Vector2 point)
    {
        var (x, y) = OnScreen(point);
        return ColorOfPixel(x, y);
    }

    public Color ColorOfPixel(int x, int y)
    {
        using var dump = new BinaryReader(new FileStream(screenFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var at = Header(HeaderSizeAt) + Header(PaletteLengthAt) * PaletteEntryBytes + y * Header(BytesPerLineAt) + x * sizeof(uint);
        return Color.Hex(Word(at));

        int Header(int offset) => (int)BinaryPrimitives.ReverseEndianness(Word(offset));

        uint Word(int offset)
        {
            dump.BaseStream.Position = offset;
            return dump.ReadUInt32();
        }
    }

    private string Send(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        if (name is not null)
            start.Environment["DISPLAY"] = name;
        using var tool = Programs.Start(start);
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output : throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed.");
    }

    private (int X, int Y) OnScreen(Vector2 point) => ((int)(mCorner.X + point.X * mScale), (int)(mCorner.Y + point.Y * mScale));

    private void PressButton(Vector2 point, string button)
    {
        var (x, y) = OnScreen(point);
        Send("mousemove", $"{x}", $"{y}", "click", button);
    }
}
