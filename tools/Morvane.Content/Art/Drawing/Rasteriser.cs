using Morvane.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Morvane.Content;

/// <summary>
/// Draws a sprite's document into a PNG file, and a large one also into a copy of half the size beside it, which the game reads
/// when it draws the picture small. A change in this folder redraws every sprite.
/// </summary>
internal static class Rasteriser
{
    /// <summary>Narrower pictures are quick enough to read whole.</summary>
    public const int SmallestHalved = 128;

    private static readonly SKPngEncoderOptions QuickEncoding = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 3);

    // As the game shrinks pictures, so that the copy is what it would have made of the whole.
    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear);

    public static void Draw(SpriteDocument sprite, string file)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(sprite.Svg) ?? throw new ContentException(sprite.Place, $"{sprite.Name} cannot be drawn.");

        using var surface = SKSurface.Create(new SKImageInfo((int)picture.CullRect.Width, (int)picture.CullRect.Height));
        surface.Canvas.DrawPicture(picture);

        using var pixels = surface.PeekPixels();
        Write(sprite, pixels, file);

        var half = Sprite.HalfSizeFile(file);
        File.Delete(half);
        if (pixels.Width < SmallestHalved)
            return;

        using var whole = new SKBitmap();
        whole.InstallPixels(pixels);
        var width = pixels.Width / 2;
        var height = Math.Max(1, (int)MathF.Round((float)pixels.Height * width / pixels.Width));
        using var halved = whole.Resize(new SKSizeI(width, height), Shrinking);
        using var halvedPixels = halved.PeekPixels();
        Write(sprite, halvedPixels, half);
    }

    private static void Write(SpriteDocument sprite, SKPixmap pixels, string file)
    {
        using var stream = File.Create(file);
        if (!pixels.Encode(stream, QuickEncoding))
            throw new ContentException(sprite.Place, $"{sprite.Name} cannot be written to {file}.");
    }
}
