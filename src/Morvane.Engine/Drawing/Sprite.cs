using SkiaSharp;

namespace Morvane.Engine;

/// <summary>A picture from the package. It holds no pixels: its file is read when it is drawn.</summary>
public sealed class Sprite(string name, Vector2 size, Vector2 pivot, Insets? slice, string file)
{
    public string Name { get; } = name;

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The point that stands on a world node's position, from the top left.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>The borders that keep their size when the picture is stretched.</summary>
    public Insets? Slice { get; } = slice;

    /// <summary>The picture's box with the pivot at the origin.</summary>
    public Rect Bounds => new(-Pivot, Size);

    /// <summary>The width of the picture in its file.</summary>
    internal int PixelWidth => field > 0 ? field : field = Math.Max(1, SKBitmap.DecodeBounds(file).Width);

    /// <summary>Reads the file anew.</summary>
    public SKBitmap Decode() => SKBitmap.Decode(file) ?? throw new IOException($"Cannot read the picture {file}.");

    public override string ToString() => Name;
}
