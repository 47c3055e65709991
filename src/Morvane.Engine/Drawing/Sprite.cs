using SkiaSharp;

namespace Morvane.Engine;

/// <summary>
/// A picture from the package. It holds no pixels: its file is read when it is drawn. The package's index gives the width of the
/// picture in its file, so that a frame that meets many new pictures need not open each file to learn at what size to read it.
/// </summary>
public sealed class Sprite(string name, Vector2 size, Vector2 pivot, Insets? slice, string file, int pixelWidth = 0)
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

    /// <summary>The width of the picture in its file, read from the file if the index did not give it.</summary>
    internal int PixelWidth
    {
        get => field > 0 ? field : field = Math.Max(1, SKBitmap.DecodeBounds(file).Width);
    } = pixelWidth;

    /// <summary>Reads the file anew.</summary>
    public SKBitmap Decode() => Read(file);

    /// <summary>
    /// Reads the smallest copy that is at least so many pixels wide. The package holds a copy of half the size beside each large
    /// picture, which is a quarter of the pixels to unpack when the picture is drawn small.
    /// </summary>
    public SKBitmap Decode(int width) => width <= PixelWidth / 2 && File.Exists(HalfSizeFile(file)) ? Read(HalfSizeFile(file)) : Decode();

    /// <summary>Where the package keeps the half-size copy of a picture, if it has one.</summary>
    public static string HalfSizeFile(string file) => Path.ChangeExtension(file, ".half.png");

    public override string ToString() => Name;

    private static SKBitmap Read(string file) => SKBitmap.Decode(file) ?? throw new IOException($"Cannot read the picture {file}.");
}
