namespace Morvane.Engine;

/// <summary>
/// A box of the interface, in canvas units with y down; by itself an invisible group. Its <see cref="Anchor"/> point lies on the
/// same point of its parent, moved by its position. Sizes and places are worked out when asked for, so they are never stale.
/// </summary>
public partial class Widget(string? name = null) : Node(name)
{
    private float mWidth;
    private float mHeight;

    public Align Anchor { get; set; }

    /// <summary>What scale and rotation turn around.</summary>
    public Align Pivot { get; set; } = Align.Centre;

    /// <summary>When set, the width is the parent's less these margins.</summary>
    public (float Left, float Right)? StretchX { get; set => Resize(ref field, value); }

    /// <summary>When set, the height is the parent's less these margins.</summary>
    public (float Top, float Bottom)? StretchY { get; set => Resize(ref field, value); }

    /// <summary>Keeps its own place inside a row, column or grid, above the children that are arranged.</summary>
    public bool IsFloating
    {
        get;
        set
        {
            field = value;
            (Parent as LayoutBox)?.Invalidate();
        }
    }

    /// <summary>Fades this widget and everything in it.</summary>
    public float Opacity { get; set; } = 1;

    public bool ClipsChildren { get; set; }

    public float Width
    {
        get => Arranger?.CellSize?.X ?? (StretchX is var (left, right) ? ParentWidth - left - right : ContentWidth ?? mWidth);
        set => Resize(ref mWidth, value);
    }

    public float Height
    {
        get => Arranger?.CellSize?.Y ?? (StretchY is var (top, bottom) ? ParentHeight - top - bottom : ContentHeight ?? mHeight);
        set => Resize(ref mHeight, value);
    }

    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The top left corner within the parent, before scale and rotation.</summary>
    public Vector2 TopLeft => Position + (Arranger?.PlaceOf(this) ?? AnchoredPlace) + ((Parent as Widget)?.ChildShift ?? default);

    /// <summary>Where the widget is drawn on the canvas, rotation aside.</summary>
    public Rect CanvasBounds
    {
        get
        {
            var matrix = WorldMatrix;
            var (first, second) = (matrix.Translation, Vector2.Transform(Size, matrix));
            return new Rect(Vector2.Min(first, second), Vector2.Abs(second - first));
        }
    }

    /// <summary>The place that an arranging parent gave it.</summary>
    internal Rect Slot { get; set; }

    /// <summary>The width that the widget takes from its content, if it does.</summary>
    protected virtual float? ContentWidth => null;

    /// <summary>The height that the widget takes from its content, if it does.</summary>
    protected virtual float? ContentHeight => null;

    /// <summary>Moves all children: a list's scrolling, a button's sinking.</summary>
    protected virtual Vector2 ChildShift => default;

    protected override Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateTranslation(TopLeft) * (IsTransformed ? TransformAround(new Rect(TopLeft, Size)) : Matrix3x2.Identity);

    private bool IsTransformed => Scale != Vector2.One || Rotation != 0;

    private LayoutBox? Arranger => IsFloating ? null : Parent as LayoutBox;

    private float ParentWidth => (Parent as Widget)?.Width ?? Runtime.CanvasWidth;

    private float ParentHeight => (Parent as Widget)?.Height ?? Runtime.CanvasHeight;

    private Vector2 AnchoredPlace
    {
        get
        {
            var anchor = Anchor.Fraction();
            return new Vector2(
                StretchX?.Left ?? (anchor.X == 0 ? 0 : (ParentWidth - Width) * anchor.X),
                StretchY?.Top ?? (anchor.Y == 0 ? 0 : (ParentHeight - Height) * anchor.Y));
        }
    }

    /// <summary>Converts a canvas point to this widget's space, in which its top left is the origin.</summary>
    public Vector2 CanvasToLocal(Vector2 point) => Matrix3x2.Invert(WorldMatrix, out var back) ? Vector2.Transform(point, back) : default;

    /// <summary>Draws the widget itself; its children follow.</summary>
    protected virtual void Draw(Painter painter, Rect box, float opacity)
    {
    }

    /// <summary>Draws above the children.</summary>
    protected virtual void DrawOver(Painter painter, Rect box, float opacity)
    {
    }

    /// <summary>To be called when a size taken from the content may have changed.</summary>
    protected void NoteResized() => Arranger?.Invalidate();

    /// <summary>Sets something that the widget's size depends on.</summary>
    protected void Resize<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        NoteResized();
    }

    private Matrix3x2 TransformAround(Rect box)
    {
        var pivot = box.TopLeft + box.Size * Pivot.Fraction();
        return Matrix3x2.CreateScale(Scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(-Rotation), pivot);
    }
}
