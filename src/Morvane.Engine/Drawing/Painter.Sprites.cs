using SkiaSharp;

namespace Morvane.Engine;

// Drawing sprites, whole and sliced.
public sealed partial class Painter
{
    private const int MostFilters = 1024;

    /// <summary>Shrunk further than this in one go, a picture loses its outlines; a copy of half the size is drawn instead.</summary>
    private const float SmallestCleanScale = 0.4f;

    private const int MostHalvings = 3;
    private const float PixelSlack = 0.05f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly Vector2 BackdropSize = new(Runtime.CanvasWidth, Runtime.CanvasHeight);

    private readonly Dictionary<(uint Color, SKBlendMode Mode), SKColorFilter> mFilters = [];
    private readonly SKPaint mImagePaint = new();
    private SKColorFilter? mFilter;
    private SKBlendMode mBlend = SKBlendMode.SrcOver;

    internal PictureCache Pictures { get; } = new();

    internal LetterShapes Letters { get; } = new();

    /// <summary>
    /// Stretches a sprite over a box, multiplied by <paramref name="tint"/>. An additive one adds its light. A tint that
    /// <paramref name="stays"/>, as an interface picture's does, is kept in a copy of the picture rather than applied at every drawing.
    /// </summary>
    public void Sprite(Sprite sprite, Rect box, Color tint, bool additive = false, bool stays = false)
    {
        PrepareImage(tint, SKBlendMode.Modulate, additive);
        DrawImage(sprite, box, stays && mFilter is not null ? (uint)tint.ToSkia().WithAlpha(255) : PictureCache.Untinted);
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
        if (box.Width <= 0 || box.Height <= 0 || Canvas.QuickReject(box.ToSkia()))
            return;

        if (Pictures.Get(sprite, sprite.PixelWidth, Canvas) is not { } image)
            return;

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

    private static bool IsWhole(float pixels) => Math.Abs(pixels - MathF.Round(pixels)) < PixelSlack;

    private void DrawImage(Sprite sprite, Rect box, uint keptTint = PictureCache.Untinted)
    {
        var target = box.ToSkia();
        if (Canvas.QuickReject(target))
            return;

        var matrix = Canvas.TotalMatrix;
        var scale = Math.Max(
            float.Hypot(matrix.ScaleX, matrix.SkewY) * box.Width / sprite.Size.X,
            float.Hypot(matrix.SkewX, matrix.ScaleY) * box.Height / sprite.Size.Y);
        var shownWidth = scale * sprite.Size.X;
        if (sprite.Size == BackdropSize && shownWidth <= sprite.PixelWidth && Math.Abs(shownWidth - Canvas.DeviceClipBounds.Width) <= 1)
            DrawBackdrop(sprite, target, matrix);
        else
            DrawPicture(sprite, HalvedWidth(sprite, shownWidth), target, keptTint);
    }

    /// <summary>
    /// A copy that holds its tint already is drawn without the colour filter, at the paint's opacity. A sprite that has had too
    /// many tints is drawn as it is, coloured by the filter; while a frame is gathered, only the tinted copy is asked for.
    /// </summary>
    private void DrawPicture(Sprite sprite, int width, SKRect target, uint keptTint)
    {
        if (keptTint != PictureCache.Untinted && Pictures.Get(sprite, width, Canvas, keptTint) is { } tinted)
        {
            mImagePaint.ColorFilter = null;
            Canvas.DrawImage(tinted, target, Smooth, mImagePaint);
            mImagePaint.ColorFilter = mFilter;
        }
        else if ((keptTint == PictureCache.Untinted || !Pictures.IsGathering) && Pictures.Get(sprite, width, Canvas) is { } picture)
            Canvas.DrawImage(picture, target, Smooth, mImagePaint);
    }

    private static int HalvedWidth(Sprite sprite, float shownWidth)
    {
        var width = sprite.PixelWidth;
        for (var left = MostHalvings; left > 0 && width > 1 && shownWidth < width * SmallestCleanScale; left--)
            width /= 2;
        return width;
    }

    /// <summary>A picture that fills the canvas is most of a frame's pixels, so it is kept at the size shown and copied.</summary>
    private void DrawBackdrop(Sprite sprite, SKRect target, SKMatrix matrix)
    {
        var width = Canvas.DeviceClipBounds.Width;
        Pictures.KeepOnly(sprite, width);
        if (Pictures.Get(sprite, width, Canvas) is not { } picture)
            return;

        var shown = matrix.MapRect(target);
        if (matrix is not { ScaleX: > 0, ScaleY: > 0, SkewX: 0 } || !IsWhole(shown.Left) || !IsWhole(shown.Top))
        {
            Canvas.DrawImage(picture, target, Smooth, mImagePaint);
            return;
        }

        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.DrawImage(picture, MathF.Round(shown.Left), MathF.Round(shown.Top), Exact, mImagePaint);
        Canvas.Restore();
    }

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
