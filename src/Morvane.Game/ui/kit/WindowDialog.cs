namespace Morvane.Game;

/// <summary>A dialog that is its own window, so that its content lies directly under its root. It dims and blocks all around it.</summary>
public abstract class WindowDialog : Dialog
{
    private readonly WindowSkin mSkin = new();

    protected WindowDialog(float width, float height)
    {
        IsModal = true;
        StretchX = StretchY = null;
        Staged(this.Sized(width, height));
    }

    protected bool HasHeader { get; init; } = true;

    protected override Rect? OpaqueArea => mSkin.OpaqueArea(Size);

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        var corner = CanvasToLocal(Vector2.Zero);
        var farCorner = CanvasToLocal(new Vector2(Runtime.CanvasWidth, Runtime.CanvasHeight));
        base.Draw(painter, new Rect(box.TopLeft + corner, farCorner - corner), opacity);
        mSkin.Draw(painter, box, opacity, HasHeader);
    }
}
