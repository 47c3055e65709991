using SkiaSharp;
using Svg.Skia;

namespace Morvane.Content;

/// <summary>Draws a sprite's document into a PNG file. A change in this folder redraws every sprite.</summary>
internal static class Rasteriser
{
    private static readonly SKPngEncoderOptions QuickEncoding = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 3);

    public static void Draw(SpriteDocument sprite, string file)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(sprite.Svg) ?? throw new ContentException(sprite.Place, $"{sprite.Name} cannot be drawn.");

        using var surface = SKSurface.Create(new SKImageInfo((int)picture.CullRect.Width, (int)picture.CullRect.Height));
        surface.Canvas.DrawPicture(picture);

        using var pixels = surface.PeekPixels();
        using var stream = File.Create(file);
        if (!pixels.Encode(stream, QuickEncoding))
            throw new ContentException(sprite.Place, $"{sprite.Name} cannot be written to {file}.");
    }
}
