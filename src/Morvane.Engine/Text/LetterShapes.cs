using SkiaSharp;

namespace Morvane.Engine;

/// <summary>
/// The shapes of letters not drawn before: the drawing library traces each letter, and its outline, the first time it is drawn
/// at a size, which took a large part of the first frame of a panel full of new texts. Texts noted while a frame is gathered are
/// drawn beforehand, while its pictures are read, on small canvases of their own, which leaves the traced letters in the library's
/// shared store.
/// </summary>
internal sealed class LetterShapes
{
    // A text larger than a screen is left to its frame.
    private const long MostPixels = 2048 * 2048;

    private readonly List<Text> mNoted = [];

    public int Count => mNoted.Count;

    /// <summary>Notes a text that the frame will draw for the first time, in the place and colours it will be drawn.</summary>
    public void Note((SKTextBlob Blob, SKColor Fill)[] runs, Vector2 topLeft, SKColor outline, float outlineWidth, SKMatrix matrix) =>
        mNoted.Add(new Text(runs, topLeft, outline, outlineWidth, matrix));

    /// <summary>Draws each noted text on a canvas of its own, on any one thread.</summary>
    public void TraceAll()
    {
        foreach (var text in mNoted)
            Trace(text);
    }

    public void Clear() => mNoted.Clear();

    private static void Trace(Text text)
    {
        var bounds = SKRect.Empty;
        foreach (var (blob, _) in text.Runs)
            bounds.Union(blob.Bounds);
        bounds.Offset(text.TopLeft.X, text.TopLeft.Y);
        bounds.Inflate(text.OutlineWidth + 1, text.OutlineWidth + 1);

        // Moved by whole pixels only, so that every letter falls at the same fraction of a pixel as it will in the frame.
        var shown = text.Matrix.MapRect(bounds);
        var (left, top) = (MathF.Floor(shown.Left), MathF.Floor(shown.Top));
        var (width, height) = ((int)MathF.Ceiling(shown.Right - left) + 1, (int)MathF.Ceiling(shown.Bottom - top) + 1);
        if (width <= 0 || height <= 0 || (long)width * height > MostPixels)
            return;

        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        if (surface is null)
            return;

        var canvas = surface.Canvas;
        canvas.Translate(-left, -top);
        canvas.Concat(text.Matrix);
        using var stroke = new SKPaint { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round, Color = text.Outline };
        using var fill = new SKPaint { IsAntialias = true };
        foreach (var (blob, color) in text.Runs)
        {
            if (text.OutlineWidth > 0)
            {
                stroke.StrokeWidth = 2 * text.OutlineWidth;
                canvas.DrawText(blob, text.TopLeft.X, text.TopLeft.Y, stroke);
            }

            fill.Color = color;
            canvas.DrawText(blob, text.TopLeft.X, text.TopLeft.Y, fill);
        }
    }

    private sealed record Text(
        (SKTextBlob Blob, SKColor Fill)[] Runs, Vector2 TopLeft, SKColor Outline, float OutlineWidth, SKMatrix Matrix);
}
