using SkiaSharp;

namespace Morvane.Engine;

/// <summary>A picture from the package. Its file is read when it is first drawn.</summary>
public sealed class Sprite(string name, Vector2 size, Vector2 pivot, Insets? slice, Func<SKImage> load)
{
    private readonly Lazy<SKImage> mImage = new(load);

    public string Name { get; } = name;

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The point that stands on a world node's position, from the top left.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>The borders that keep their size when the picture is stretched.</summary>
    public Insets? Slice { get; } = slice;

    public SKImage Image => mImage.Value;

    /// <summary>The picture's box with the pivot at the origin.</summary>
    public Rect Bounds => new(-Pivot, Size);

    public override string ToString() => Name;
}
