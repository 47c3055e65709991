/*
 * Shapes text with HarfBuzz into glyph runs measured at size 1, so one run serves every font size.
 * Shape looks in mRuns first and calls ShapeAnew on a miss, all under mShaping, because the runs
 * and the one buffer are shared between threads. AtSize supplies the matching Skia font for
 * drawing from a concurrent dictionary and needs no lock.
 */
using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Morvane.Engine;

/// <summary>One typeface and its shaper. Safe to use from several threads.</summary>
internal sealed class FontFace
{
    private const int UnitsPerEm = 2048;
    private const int MostRememberedRuns = 4096;

    private readonly SKTypeface mTypeface;
    private readonly Font mShaper;
    private readonly ConcurrentDictionary<float, SKFont> mSizes = new();
    private readonly Dictionary<string, GlyphRun> mRuns = [];
    private readonly Buffer mBuffer = new();
    private readonly Lock mShaping = new();

    public FontFace(SKTypeface typeface)
    {
        mTypeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        mShaper = new Font(face);
        mShaper.SetScale(UnitsPerEm, UnitsPerEm);
        mShaper.SetFunctionsOpenType();
    }

    /// <summary>
    /// Glyph 0 is the font's mark for a missing character.
    /// </summary>
    public bool Has(int character) => mShaper.TryGetGlyph(character, out var glyph) && glyph != 0;

    // Unhinted, so that a text has the same width at every window size.
    public SKFont AtSize(float size) =>
        mSizes.GetOrAdd(size, static (size, typeface) => new SKFont(typeface, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        }, mTypeface);

    public GlyphRun Shape(string text)
    {
        lock (mShaping)
        {
            if (mRuns.TryGetValue(text, out var known))
                return known;

            // Drops everything at once when full; runs still held by a text stay valid, as each
            // owns its arrays.
            if (mRuns.Count >= MostRememberedRuns)
                mRuns.Clear();
            return mRuns[text] = ShapeAnew(text);
        }
    }

    /// <summary>
    /// The caller must hold mShaping.
    /// </summary>
    private GlyphRun ShapeAnew(string text)
    {
        mBuffer.Reset();
        mBuffer.AddUtf16(text);
        mBuffer.GuessSegmentProperties();
        mShaper.Shape(mBuffer);

        var infos = mBuffer.GetGlyphInfoSpan();
        var places = mBuffer.GetGlyphPositionSpan();
        var glyphs = new ushort[infos.Length];
        var offsets = new Vector2[infos.Length];
        var pen = 0;
        for (var i = 0; i < infos.Length; i++)
        {
            // After shaping, Codepoint holds a glyph index, no longer a character.
            glyphs[i] = (ushort)infos[i].Codepoint;
            // HarfBuzz counts y upwards and Skia downwards, hence the minus. Offsets shift one
            // glyph without moving the pen; an advance of 1024 units moves it by 0.5.
            offsets[i] = new Vector2(pen + places[i].XOffset, -places[i].YOffset) / UnitsPerEm;
            pen += places[i].XAdvance;
        }

        return new GlyphRun(this, text, glyphs, offsets, (float)pen / UnitsPerEm);
    }
}

/// <summary>Shaped text in one face, measured at size 1.</summary>
internal sealed record GlyphRun(FontFace Face, string Text, ushort[] Glyphs, Vector2[] Offsets, float Width);
