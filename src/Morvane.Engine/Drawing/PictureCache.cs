using SkiaSharp;

namespace Morvane.Engine;

/// <summary>
/// The pixels of the sprites in use, at the sizes at which they are drawn. All the art would take hundreds of megabytes, so what
/// has not been drawn for a while is let go.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    private const double SecondsKept = 60;

    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear);

    private readonly Dictionary<(Sprite Sprite, int Width), Entry> mEntries = [];
    private readonly HashSet<(Sprite Sprite, int Width)> mWanted = [];
    private double mNow;

    /// <summary>While a frame is walked only to note the pictures it would read.</summary>
    public bool IsGathering { get; private set; }

    /// <summary>
    /// The sprite so many pixels wide, ready to be drawn on a canvas of this kind. While a frame is gathered, one not yet read is
    /// only noted, and there is nothing to draw.
    /// </summary>
    public SKImage? Get(Sprite sprite, int width, SKCanvas canvas)
    {
        if (!mEntries.TryGetValue((sprite, width), out var entry))
        {
            if (IsGathering)
            {
                mWanted.Add((sprite, width));
                return null;
            }

            mEntries[(sprite, width)] = entry = new Entry(Uploaded(Read(sprite, width), canvas));
        }

        entry.LastDrawn = mNow;
        return entry.Picture;
    }

    /// <summary>
    /// Walks a frame that draws nothing and reads the pictures it would meet for the first time side by side, rather than one
    /// after another as the frame reaches them. Handing them to the graphics card stays with the drawing thread.
    /// </summary>
    public void Gather(Action walk, SKCanvas canvas)
    {
        IsGathering = true;
        try
        {
            walk();
        }
        finally
        {
            IsGathering = false;
        }

        // One alone is read as the frame reaches it; one that cannot be read is left to fail there, where it is reported.
        (Sprite Sprite, int Width)[] wanted = [.. mWanted];
        mWanted.Clear();
        if (wanted.Length < 2)
            return;
        var pictures = new SKImage?[wanted.Length];
        Parallel.For(0, wanted.Length, i => pictures[i] = ReadOrNothing(wanted[i].Sprite, wanted[i].Width));
        for (var i = 0; i < wanted.Length; i++)
        {
            if (pictures[i] is { } picture)
                mEntries[wanted[i]] = new Entry(Uploaded(picture, canvas)) { LastDrawn = mNow };
        }
    }

    /// <summary>Sets the time, in real seconds, and drops what has grown stale.</summary>
    public void Age(double now)
    {
        if ((long)now != (long)mNow)
            Drop(drawnBefore: now - SecondsKept);
        mNow = now;
    }

    /// <summary>Drops every size of a sprite but one.</summary>
    public void KeepOnly(Sprite sprite, int width)
    {
        if (mEntries.ContainsKey((sprite, width)))
            return;
        foreach (var (key, entry) in mEntries)
        {
            if (key.Sprite == sprite && mEntries.Remove(key))
                entry.Picture.Dispose();
        }
    }

    public void Clear() => Drop(drawnBefore: double.PositiveInfinity);

    public void Dispose() => Clear();

    private static SKImage Read(Sprite sprite, int width)
    {
        using var pixels = Shrunk(sprite.Decode(width), width);
        using var view = pixels.PeekPixels();

        // A picture that is known to be opaque is copied rather than blended.
        using var marked = view.WithAlphaType(view.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(marked);
    }

    private static SKImage? ReadOrNothing(Sprite sprite, int width)
    {
        try
        {
            return Read(sprite, width);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static SKImage Uploaded(SKImage picture, SKCanvas canvas)
    {
        var texture = canvas.Context is GRContext graphics ? picture.ToTextureImage(graphics, mipmapped: false, budgeted: false) : null;
        if (texture is null)
            return picture;

        picture.Dispose();
        return texture;
    }

    /// <summary>By no more than half at a time, so that every pixel has its say.</summary>
    private static SKBitmap Shrunk(SKBitmap pixels, int width)
    {
        while (pixels.Width > width)
        {
            using var larger = pixels;
            var next = Math.Max(width, larger.Width / 2);
            var height = Math.Max(1, (int)MathF.Round((float)larger.Height * next / larger.Width));
            pixels = larger.Resize(new SKSizeI(next, height), Shrinking);
        }

        return pixels;
    }

    private void Drop(double drawnBefore)
    {
        foreach (var (key, entry) in mEntries)
        {
            if (entry.LastDrawn < drawnBefore && mEntries.Remove(key))
                entry.Picture.Dispose();
        }
    }

    private sealed class Entry(SKImage picture)
    {
        public SKImage Picture { get; } = picture;

        public double LastDrawn { get; set; }
    }
}
