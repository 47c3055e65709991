using SkiaSharp;

namespace Morvane.Engine;

/// <summary>A box in canvas units, y down.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 topLeft, Vector2 size)
        : this(topLeft.X, topLeft.Y, size.X, size.Y)
    {
    }

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 TopLeft => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => TopLeft + Size / 2;

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>Grown by this much on every side; a negative amount shrinks.</summary>
    public Rect Inflated(float amount) => new(X - amount, Y - amount, Width + 2 * amount, Height + 2 * amount);

    public SKRect ToSkia() => new(X, Y, Right, Bottom);
}

/// <summary>Distances from the four edges of a box.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all);
}
