namespace Morvane.Game;

/// <summary>A framed window with a header band. Its children are placed by the panel.</summary>
public class Window : Widget
{
    private readonly WindowSkin mSkin = new();

    public Window() => BlocksPointer = true;

    public bool HasHeader { get; init; } = true;

    protected override Rect? OpaqueArea => mSkin.OpaqueArea(Size);

    protected override void Draw(Painter painter, Rect box, float opacity) => mSkin.Draw(painter, box, opacity, HasHeader);
}

/// <summary>A window that stacks its children below the header and is as high as they need.</summary>
public sealed class FittedWindow : Column
{
    private readonly WindowSkin mSkin = new();
    private readonly bool mHasHeader;

    public FittedWindow(bool hasHeader = true)
        : base(gap: 12)
    {
        mHasHeader = hasHeader;
        BlocksPointer = true;
        Padding = new Insets(Theme.Margin, hasHeader ? Theme.HeaderHeight + 20 : 28, Theme.Margin, 24);
    }

    protected override Rect? OpaqueArea => mSkin.OpaqueArea(Size);

    protected override void Draw(Painter painter, Rect box, float opacity) => mSkin.Draw(painter, box, opacity, mHasHeader);
}

/// <summary>Drawn rather than made of children, so that a window's child positions are all the panel's own.</summary>
internal sealed class WindowSkin
{
    // The body's rounded rim is translucent this far in; a little more is kept, for smoothing at any scale.
    private const float TranslucentRim = 8;

    private readonly Sprite? mBody = Sprites.Find("UI/Kit/Window");
    private readonly Sprite? mHeader = Sprites.Find("UI/Kit/Header");
    private readonly Sprite? mStud = Sprites.Find("UI/Kit/Stud");

    /// <summary>What the body paints opaque, in a box of this size.</summary>
    public Rect? OpaqueArea(Vector2 size) =>
        mBody is null ? null : new Rect(TranslucentRim, TranslucentRim, size.X - 2 * TranslucentRim, size.Y - 2 * TranslucentRim);

    public void Draw(Painter painter, Rect box, float opacity, bool hasHeader)
    {
        var tint = Color.White.Faded(opacity);
        painter.Skin(mBody, box, tint);
        if (!hasHeader || mHeader is null || mStud is null)
            return;

        painter.Skin(mHeader, box with { Height = mHeader.Size.Y }, tint);
        painter.Sprite(mStud, new Rect(new Vector2(box.Centre.X, box.Y + Theme.HeaderHeight - 2.5f) - mStud.Pivot, mStud.Size), tint);
    }
}
