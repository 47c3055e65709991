namespace Morvane.Engine;

/// <summary>Nine places in a box.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignExtensions
{
    /// <summary>The place as fractions of the box's width and height.</summary>
    public static Vector2 Fraction(this Align align) => new Vector2((int)align % 3, (int)align / 3) / 2;
}
