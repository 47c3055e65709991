using SkiaSharp;

namespace Morvane.Engine;

/// <summary>The few strokes that everything is drawn with, in canvas units with y down. None of them allocates once warm.</summary>
public sealed class Painter : IDisposable
{
    private const int MostFilters = 1024;

    // Art is rasterised at twice its size; drawn much smaller than that, it needs mipmaps to keep its outlines.
    private const float MipmapBelowScale = 0.8f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Dictionary<(uint Color, SKBlendMode Mode), SKColorFilter> mFilters = [];
    private readonly SKPaint mImagePaint = new();
    private readonly SKPaint mFill = new() { IsAntialias = true };
    private readonly SKPaint mStroke = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private SKCanvas? mCanvas;
    private SKColorFilter? mFilter;
    private SKBlendMode mBlend = SKBlendMode.SrcOver;

    public SKCanvas Canvas
    {
        get => mCanvas ?? throw new InvalidOperationException("Nothing is being drawn.");
        set => mCanvas = value;
    }

    /// <summary>Stretches a sprite over a box, multiplied by <paramref name="tint"/>. An additive one adds its light.</summary>
    public void Sprite(Sprite sprite, Rect box, Color tint, bool additive = false)
    {
        PrepareImage(tint, SKBlendMode.Modulate, additive);
        DrawImage(sprite, box);
    }

    /// <summary>The sprite's shape in one flat colour: flashes and outlines.</summary>
    public void Silhouette(Sprite sprite, Rect box, Color color)
    {
        PrepareImage(color, SKBlendMode.SrcIn, additive: false);
        DrawImage(sprite, box);
    }

    /// <summary>Stretches only the sprite's middle. Borders too large for the box shrink together, so corners stay round.</summary>
    public void Sliced(Sprite sprite, Insets slice, Rect box, Color tint)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return;

        var image = sprite.Image;
        var density = image.Width / sprite.Size.X;
        var shrink = Math.Min(1, Math.Min(box.Width / Math.Max(slice.Horizontal, 1), box.Height / Math.Max(slice.Vertical, 1)));
        var unitsPerPixel = shrink / density;
        var middle = new SKRectI(
            (int)(slice.Left * density), (int)(slice.Top * density),
            image.Width - (int)(slice.Right * density), image.Height - (int)(slice.Bottom * density));

        PrepareImage(tint, SKBlendMode.Modulate, additive: false);
        Canvas.Save();
        Concat(new Matrix3x2(unitsPerPixel, 0, 0, unitsPerPixel, box.X, box.Y));
        var target = SKRect.Create(box.Width / unitsPerPixel, box.Height / unitsPerPixel);
        Canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, mImagePaint);
        Canvas.Restore();
    }

    /// <summary>Covers a box with a sprite, if there is one, by its slices if it has them.</summary>
    public void Skin(Sprite? sprite, Rect box, Color tint)
    {
        if (sprite?.Slice is { } slice)
            Sliced(sprite, slice, box, tint);
        else if (sprite is not null)
            Sprite(sprite, box, tint);
    }

    public void Box(Rect box, Color color, float radius = 0)
    {
        if (radius > 0)
            Canvas.DrawRoundRect(box.ToSkia(), radius, radius, Fill(color));
        else
            Canvas.DrawRect(box.ToSkia(), Fill(color));
    }

    /// <summary>The shared paint for filled shapes, set to a colour. Use it at once and change nothing else on it.</summary>
    public SKPaint Fill(Color color)
    {
        mFill.Color = color.ToSkia();
        return mFill;
    }

    /// <summary>The shared paint for lines. Use it at once and change nothing else on it.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        mStroke.Color = color.ToSkia();
        mStroke.StrokeWidth = width;
        return mStroke;
    }

    public void Concat(in Matrix3x2 matrix) =>
        Canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));

    public void Dispose()
    {
        mImagePaint.Dispose();
        mFill.Dispose();
        mStroke.Dispose();
        ForgetFilters();
    }

    private void DrawImage(Sprite sprite, Rect box) =>
        Canvas.DrawImage(sprite.Image, box.ToSkia(), box.Width < sprite.Size.X * MipmapBelowScale ? Shrunk : Smooth, mImagePaint);

    private void PrepareImage(Color color, SKBlendMode mode, bool additive)
    {
        var skia = color.ToSkia();
        var opaque = skia.WithAlpha(255);
        var filter = mode == SKBlendMode.Modulate && opaque == SKColors.White ? null : FilterOf(opaque, mode);
        var blend = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

        mImagePaint.Color = SKColors.White.WithAlpha(skia.Alpha);
        if (filter != mFilter)
            mImagePaint.ColorFilter = mFilter = filter;
        if (blend != mBlend)
            mImagePaint.BlendMode = mBlend = blend;
    }

    private SKColorFilter FilterOf(SKColor color, SKBlendMode mode)
    {
        if (mFilters.TryGetValue(((uint)color, mode), out var known))
            return known;

        if (mFilters.Count >= MostFilters)
            ForgetFilters();
        return mFilters[((uint)color, mode)] = SKColorFilter.CreateBlendMode(color, mode);
    }

    private void ForgetFilters()
    {
        foreach (var filter in mFilters.Values)
            filter.Dispose();
        mFilters.Clear();
    }
}
