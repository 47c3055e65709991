using SkiaSharp;

namespace Morvane.Engine;

/// <summary>How a text is coloured. The fill's alpha fades the whole text, coloured stretches and outline included.</summary>
public readonly record struct TextInk(Color Fill, Color Outline = default, float OutlineWidth = 0);

/// <summary>A text that wraps and shrinks to fit a box. It is shaped only when measured or drawn, so unseen texts cost nothing.</summary>
public sealed partial class TextBlock : IDisposable
{
    private readonly List<(SKTextBlob Blob, Color? Color)> mBlobs = [];
    private bool mIsCut;
    private bool mIsFitted;
    private bool mHasBlobs;
    private bool mIsShown;

    public string Text
    {
        get;
        set => mIsCut &= !Change(ref field, value);
    } = "";

    /// <summary>Shows colour tags as they stand: for text that a player typed or a server sent.</summary>
    public bool IsLiteral
    {
        get;
        set => mIsCut &= !Change(ref field, value);
    }

    public float FontSize { get; set => Change(ref field, value); } = 16;

    /// <summary>A text that has to shrink below this still fits, but counts as overflowing.</summary>
    public float MinFontSize { get; set => Change(ref field, value); } = 11;

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>Where short lines lie: 0 left, 0.5 centred, 1 right.</summary>
    public float LineAlignment { get; set => Change(ref field, value); } = Centred;

    /// <summary>The room there is; an infinite side sets no limit.</summary>
    public Vector2 Box { get; set => Change(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>The room that the fitted text takes.</summary>
    public Vector2 Size
    {
        get
        {
            Fit();
            return mSize;
        }
    }

    public bool Overflows
    {
        get
        {
            Fit();
            return mFittedSize < Math.Min(MinFontSize, FontSize);
        }
    }

    public void Draw(Painter painter, Vector2 topLeft, TextInk ink)
    {
        if (Text.Length == 0 || ink.Fill.A <= 0)
            return;

        Fit();
        BuildBlobs();
        var outline = ink.Outline.Faded(ink.Fill.A * ink.Fill.A);
        if (painter.Pictures.IsGathering)
        {
            if (!mIsShown)
                painter.Letters.Note(Runs(ink), topLeft, outline.ToSkia(), ink.OutlineWidth, painter.Canvas.TotalMatrix);
            return;
        }

        mIsShown = true;
        if (ink.OutlineWidth > 0)
        {
            var stroke = painter.Stroke(outline, 2 * ink.OutlineWidth);
            foreach (var (blob, _) in mBlobs)
                painter.Canvas.DrawText(blob, topLeft.X, topLeft.Y, stroke);
        }

        foreach (var (blob, color) in mBlobs)
            painter.Canvas.DrawText(blob, topLeft.X, topLeft.Y, painter.Fill(color?.Faded(ink.Fill.A) ?? ink.Fill));
    }

    public void Dispose()
    {
        foreach (var (blob, _) in mBlobs)
            blob.Dispose();
        mBlobs.Clear();
        mHasBlobs = mIsShown = false;
    }

    private bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        mIsFitted = false;
        return true;
    }

    private (SKTextBlob Blob, SKColor Fill)[] Runs(TextInk ink)
    {
        var runs = new (SKTextBlob, SKColor)[mBlobs.Count];
        for (var i = 0; i < runs.Length; i++)
            runs[i] = (mBlobs[i].Blob, (mBlobs[i].Color?.Faded(ink.Fill.A) ?? ink.Fill).ToSkia());
        return runs;
    }

    private void BuildBlobs()
    {
        if (mHasBlobs)
            return;

        mHasBlobs = true;
        using var builder = new SKTextBlobBuilder();
        for (var i = 0; i < mPlaced.Count; i++)
        {
            var (piece, x, line) = mPlaced[i];
            var indent = (mSize.X / mFittedSize - mLineWidths[line]) * LineAlignment;
            AddRun(builder, piece.Run, new Vector2(indent + x, Baseline + line * LinePitch));

            var endsColor = i + 1 == mPlaced.Count || mPlaced[i + 1].Piece.Color != piece.Color;
            if (endsColor && builder.Build() is { } blob)
                mBlobs.Add((blob, piece.Color));
        }
    }

    private void AddRun(SKTextBlobBuilder builder, GlyphRun run, Vector2 pen)
    {
        if (run.Glyphs.Length == 0)
            return;

        var buffer = builder.AllocateRawPositionedRun(run.Face.AtSize(mFittedSize), run.Glyphs.Length);
        run.Glyphs.CopyTo(buffer.Glyphs);
        for (var i = 0; i < run.Offsets.Length; i++)
            buffer.Positions[i] = (pen + run.Offsets[i]) * mFittedSize;
    }
}
