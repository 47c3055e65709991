using System.Runtime.InteropServices;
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

    /// <summary>A picture as it was drawn, untinted; a tinted copy is kept of an interface picture whose tint stays.</summary>
    public const uint Untinted = 0xFFFFFFFF;

    /// <summary>
    /// Tinted copies kept of one sprite, such as a glow in the colour of each grade. A tint that keeps changing is left to the
    /// drawing once these are made.
    /// </summary>
    private const int MostTintsOfOne = 16;

    private readonly Dictionary<(Sprite Sprite, int Width, uint Tint), Entry> mEntries = [];
    private readonly HashSet<(Sprite Sprite, int Width, uint Tint)> mWanted = [];
    private readonly Dictionary<Sprite, int> mTintsKept = [];
    private double mNow;

    /// <summary>While a frame is walked only to note the pictures it would read.</summary>
    public bool IsGathering { get; private set; }

    /// <summary>
    /// The sprite so many pixels wide, ready to be drawn on a canvas of this kind, multiplied by an opaque tint if one is given.
    /// While a frame is gathered, one not yet read is only noted, and there is nothing to draw. There is nothing either for a
    /// sprite that has had too many tints: it is drawn untinted and coloured as it is drawn.
    /// </summary>
    public SKImage? Get(Sprite sprite, int width, SKCanvas canvas, uint tint = Untinted)
    {
        if (!mEntries.TryGetValue((sprite, width, tint), out var entry))
        {
            if (tint != Untinted && mTintsKept.GetValueOrDefault(sprite) >= MostTintsOfOne)
                return null;
            if (IsGathering)
            {
                mWanted.Add((sprite, width, tint));
                return null;
            }

            entry = Keep((sprite, width, tint), Uploaded(Read(sprite, width, tint), canvas));
        }

        entry.LastDrawn = mNow;
        return entry.Picture;
    }

    /// <summary>
    /// Walks a frame that draws nothing and reads the pictures it would meet for the first time side by side, rather than one
    /// after another as the frame reaches them, and traces the new texts that the walk noted in <paramref name="letters"/> beside
    /// them, one after another on a thread of their own. Handing pictures to the graphics card stays with the drawing thread.
    /// </summary>
    public void Gather(Action walk, SKCanvas canvas, LetterShapes letters)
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

        // One alone is read as the frame reaches it; one that cannot be read is left to fail there, where it is reported. Texts
        // are traced only beside pictures: alone, they are not worth calling threads from other work for.
        (Sprite Sprite, int Width, uint Tint)[] wanted = [.. mWanted];
        mWanted.Clear();
        if (wanted.Length < 2)
        {
            letters.Clear();
            return;
        }

        // The texts go first, as one job: the drawing library keeps traced letters in one store under one lock, and texts traced
        // side by side only waited on each other there, many times over, while the frame waited on them. Then the pictures, the
        // largest first, each to the next free thread, so that two large ones do not wait on one thread in turn.
        Array.Sort(wanted, static (one, other) => other.Width.CompareTo(one.Width));
        var pictures = new SKImage?[wanted.Length];
        var texts = letters.Count > 0 ? 1 : 0;
        var (jobs, next) = (texts + wanted.Length, -1);
        Parallel.For(0, Math.Min(jobs, Environment.ProcessorCount), _ =>
        {
            for (var i = Interlocked.Increment(ref next); i < jobs; i = Interlocked.Increment(ref next))
            {
                if (i < texts)
                    letters.TraceAll();
                else
                    pictures[i - texts] = ReadOrNothing(wanted[i - texts]);
            }
        });
        letters.Clear();
        for (var i = 0; i < wanted.Length; i++)
        {
            if (pictures[i] is { } picture)
                Keep(wanted[i], Uploaded(picture, canvas));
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
        if (mEntries.ContainsKey((sprite, width, Untinted)))
            return;
        foreach (var (key, entry) in mEntries)
        {
            if (key.Sprite == sprite && mEntries.Remove(key))
                Forget(key, entry);
        }
    }

    public void Clear() => Drop(drawnBefore: double.PositiveInfinity);

    public void Dispose() => Clear();

    private static SKImage Read(Sprite sprite, int width, uint tint)
    {
        using var pixels = Tinted(Shrunk(sprite.Decode(width), width), tint);
        using var view = pixels.PeekPixels();

        // A picture that is known to be opaque is copied rather than blended.
        using var marked = view.WithAlphaType(view.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(marked);
    }

    private static SKImage? ReadOrNothing((Sprite Sprite, int Width, uint Tint) wanted)
    {
        try
        {
            return Read(wanted.Sprite, wanted.Width, wanted.Tint);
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

    /// <summary>Multiplied by the tint once, as a colour filter would multiply it at every drawing.</summary>
    private static SKBitmap Tinted(SKBitmap pixels, uint tint)
    {
        if (tint == Untinted)
            return pixels;

        if (pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
        {
            using var decoded = pixels;
            pixels = decoded.Copy(SKImageInfo.PlatformColorType);
        }

        // The bitmap is asked its sizes once: each question is a call into the drawing library, and with pictures read side by
        // side such calls made the loop a hundred times slower.
        var color = new SKColor(tint);
        var isBlueFirst = pixels.ColorType == SKColorType.Bgra8888;
        var (first, second, third) = (isBlueFirst ? color.Blue : color.Red, color.Green, isBlueFirst ? color.Red : color.Blue);
        var (width, height, rowBytes) = (pixels.Width, pixels.Height, pixels.RowBytes);
        var bytes = pixels.GetPixelSpan();
        for (var row = 0; row < height; row++)
        {
            var line = bytes.Slice(row * rowBytes, width * 4);
            for (var i = 0; i < line.Length; i += 4)
            {
                line[i] = Times(line[i], first);
                line[i + 1] = Times(line[i + 1], second);
                line[i + 2] = Times(line[i + 2], third);
            }
        }

        pixels.NotifyPixelsChanged();
        return pixels;
    }

    private static byte Times(byte value, byte tint) => (byte)((value * tint + 127) / 255);

    private Entry Keep((Sprite Sprite, int Width, uint Tint) key, SKImage picture)
    {
        if (key.Tint != Untinted)
            mTintsKept[key.Sprite] = mTintsKept.GetValueOrDefault(key.Sprite) + 1;
        return mEntries[key] = new Entry(picture) { LastDrawn = mNow };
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
                Forget(key, entry);
        }
    }

    private void Forget((Sprite Sprite, int Width, uint Tint) key, Entry entry)
    {
        entry.Picture.Dispose();
        if (key.Tint != Untinted && --CollectionsMarshal.GetValueRefOrNullRef(mTintsKept, key.Sprite) == 0)
            mTintsKept.Remove(key.Sprite);
    }

    private sealed class Entry(SKImage picture)
    {
        public SKImage Picture { get; } = picture;

        public double LastDrawn { get; set; }
    }
}
