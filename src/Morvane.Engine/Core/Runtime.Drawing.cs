using SkiaSharp;

namespace Morvane.Engine;

// Drawing a frame.
public sealed partial class Runtime
{
    private Painter? mPainter;

    public static Rect CanvasArea => new(0, 0, CanvasWidth, CanvasHeight);

    public Camera Camera { get; } = new();

    /// <summary>Steps between two drawn frames. A screen that saves power raises it.</summary>
    public int DrawInterval { get; set; } = 1;

    /// <summary>Cleared while an opaque screen covers the world, which is then not worth drawing.</summary>
    public bool IsWorldVisible { get; set; } = true;

    internal WorldRenderer World { get; } = new();

    /// <summary>Draws the world, then the interface. The host has scaled <paramref name="canvas"/> to canvas units.</summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        mPainter ??= Own(new Painter());
        mPainter.Canvas = canvas;
        mPainter.Pictures.Age(Clock.RealNow);

        var depth = canvas.Save();
        canvas.ClipRect(SKRect.Create(CanvasWidth, CanvasHeight));
        canvas.Clear(Camera.Background.ToSkia());
        Guard(this, static runtime => runtime.DrawScene(runtime.mPainter!));
        canvas.RestoreToCount(depth);
    }

    private void DrawScene(Painter painter)
    {
        if (IsWorldVisible)
            World.Draw(painter, Camera);

        for (var i = 0; i < Root.Children.Count; i++)
        {
            if (Root.Children[i] is Widget { Active: true } widget)
                widget.Render(painter, Vector2.Zero, CanvasArea, 1);
        }
    }
}
