using SkiaSharp;

namespace Morvane.Engine;

// Drawing a frame.
public sealed partial class Runtime
{
    private readonly List<(Widget Widget, Rect Area)> mCovers = [];
    private Painter? mPainter;

    public static Rect CanvasArea => new(0, 0, CanvasWidth, CanvasHeight);

    public Camera Camera { get; } = new();

    /// <summary>Steps between two drawn frames. A screen that saves power raises it.</summary>
    public int DrawInterval { get; set; } = 1;

    /// <summary>Cleared while an opaque screen covers the world, which is then not worth drawing.</summary>
    public bool IsWorldVisible { get; set; } = true;

    internal WorldRenderer World { get; } = new();

    /// <summary>Set when widgets come into the game or back into it, whose pictures the next frame may draw for the first time.</summary>
    internal bool HasWidgetsAppeared { get; set; }

    /// <summary>Draws the world, then the interface. The host has scaled <paramref name="canvas"/> to canvas units.</summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        mPainter ??= Own(new Painter());
        mPainter.Pictures.Age(Clock.RealNow);
        if (HasWidgetsAppeared)
            ReadAhead(mPainter, canvas);

        mPainter.Canvas = canvas;
        DrawOn(canvas, withWorld: true);
    }

    /// <summary>
    /// The interface's new pictures are read, and its new texts traced, together before the frame that shows them; the world brings
    /// few at once.
    /// </summary>
    private void ReadAhead(Painter painter, SKCanvas canvas)
    {
        HasWidgetsAppeared = false;
        var bounds = canvas.DeviceClipBounds;
        using var blank = new SKNoDrawCanvas(bounds.Right, bounds.Bottom);
        blank.ClipRect(bounds);
        blank.SetMatrix(canvas.TotalMatrix);
        painter.Canvas = blank;
        painter.Pictures.Gather(() => DrawOn(blank, withWorld: false), canvas, painter.Letters);
    }

    private void DrawOn(SKCanvas canvas, bool withWorld)
    {
        var depth = canvas.Save();
        canvas.ClipRect(SKRect.Create(CanvasWidth, CanvasHeight));
        canvas.Clear(Camera.Background.ToSkia());
        Guard((Runtime: this, withWorld), static draw => draw.Runtime.DrawScene(draw.Runtime.mPainter!, draw.withWorld));
        canvas.RestoreToCount(depth);
    }

    // In a pass for each window that hides part of the canvas, beginning with that window: each pass leaves out the parts that
    // later windows paint over, so that stacked windows and the world beneath them cost little more than the window on top. A
    // window that a later one hides whole needs no pass of its own.
    private void DrawScene(Painter painter, bool withWorld)
    {
        mCovers.Clear();
        Widget.FindCovers(Root, CanvasArea, mCovers);
        for (var i = mCovers.Count - 2; i >= 0; i--)
        {
            if (IsHiddenByALaterCover(i))
                mCovers.RemoveAt(i);
        }

        for (var layer = 0; layer <= mCovers.Count; layer++)
        {
            var depth = painter.Canvas.Save();
            for (var above = layer; above < mCovers.Count; above++)
                painter.Canvas.ClipRect(mCovers[above].Area.ToSkia(), SKClipOperation.Difference);
            painter.Pass.Begin(layer > 0 ? mCovers[layer - 1].Widget : null, layer < mCovers.Count ? mCovers[layer].Widget : null);
            if (layer == 0 && IsWorldVisible && withWorld)
                World.Draw(painter, Camera);

            for (var i = 0; i < Root.Children.Count; i++)
            {
                if (Root.Children[i] is Widget { Active: true } widget)
                    widget.Render(painter, Vector2.Zero, CanvasArea, 1);
            }

            painter.Canvas.RestoreToCount(depth);
        }

        painter.Pass.Begin(null, null);
    }

    // A plain loop: this runs every frame, which allocates nothing.
    private bool IsHiddenByALaterCover(int cover)
    {
        for (var later = cover + 1; later < mCovers.Count; later++)
        {
            if (Contains(mCovers[later].Area, mCovers[cover].Area))
                return true;
        }

        return false;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
