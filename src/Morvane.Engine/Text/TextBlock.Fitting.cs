/*
 * Finds the largest font size, in steps, at which the text fits Box. Fit cuts the text if needed
 * and has TryShrinking call Place for one size after another. Place leaves its result in mPlaced,
 * mLineWidths, mFittedSize and mSize, which drawing and measuring read afterwards. Piece widths
 * and positions are in multiples of the font size; only mSize is scaled.
 */
namespace Morvane.Engine;

// Wrapping and shrinking a text into its box.
public sealed partial class TextBlock
{
    // In multiples of the font size. The first line's box is centred on a capital letter; the pitch leaves room for stacked marks.
    private const float FirstLineHeight = 1.1f;
    private const float Baseline = 0.91f;
    private const float LinePitch = 1.3f;
    private const float SpaceWidth = 0.26f;

    private const float SmallestSize = 5;
    private const float ShrinkStep = 0.5f;
    private const float Slack = 0.01f;
    private const float Centred = 0.5f;

    private readonly List<TextPiece> mPieces = [];
    private readonly List<(TextPiece Piece, float X, int Line)> mPlaced = [];
    private readonly List<float> mLineWidths = [];
    private float mFittedSize;
    private Vector2 mSize;

    private void Fit()
    {
        if (mIsFitted)
            return;

        if (!mIsCut)
            TextPieces.Cut(Text, !IsLiteral, mPieces);
        mIsCut = mIsFitted = true;
        // Drops the blobs built from the old layout, so that the next drawing builds new ones.
        Dispose();

        // The smaller of the two sizes makes this pass place the text at least once. If it fails,
        // the second starts again from FontSize, with wide words broken if the text wraps.
        if (!TryShrinking(mPieces, Math.Min(MinFontSize, FontSize)))
            TryShrinking(Wraps ? WithWideWordsBroken() : mPieces, SmallestSize);
    }

    // A word may be many pieces, each of them narrow: one for every change of script or colour.
    private List<TextPiece> WithWideWordsBroken()
    {
        var pieces = new List<TextPiece>();
        var isTooWide = false;
        for (var i = 0; i < mPieces.Count; i++)
        {
            // Judged once at the start of a word, for all its pieces: at size 16 in a box 160
            // wide, a word over 10 is broken.
            if (i == 0 || mPieces[i - 1].After != Break.Never)
                isTooWide = WordWidth(mPieces, i) > Box.X / FontSize;
            pieces.AddRange(isTooWide ? TextPieces.IntoLetters(mPieces[i]) : [mPieces[i]]);
        }

        return pieces;
    }

    /// <summary>
    /// On failure the last layout tried stays in the fields.
    /// </summary>
    private bool TryShrinking(List<TextPiece> pieces, float downTo)
    {
        for (var size = FontSize; size >= downTo; size -= ShrinkStep)
        {
            Place(pieces, size, Box.X);
            if (mSize.X > Box.X + Slack || mSize.Y > Box.Y + Slack)
                continue;

            if (LineAlignment == Centred && mLineWidths.Count > 1)
                EvenOutLines(pieces);
            return true;
        }

        return false;
    }

    /// <summary>Narrows the text as far as it goes without another line, so that no word is left alone on the last.</summary>
    private void EvenOutLines(List<TextPiece> pieces)
    {
        var lineCount = mLineWidths.Count;
        float width;
        do
        {
            // Tries one unit less than the widest line each time; the last try fails, so the width
            // before it is placed again below.
            width = mSize.X;
            Place(pieces, mFittedSize, width - 1);
        }
        while (mLineWidths.Count == lineCount && mSize.X < width);

        Place(pieces, mFittedSize, width);
    }

    private void Place(List<TextPiece> pieces, float fontSize, float width)
    {
        mPlaced.Clear();
        mLineWidths.Clear();
        var room = Wraps ? (width + Slack) / fontSize : float.PositiveInfinity;
        // pen counts blanks, lineWidth ends at the last visible piece, so trailing blanks don't
        // widen a line.
        float pen = 0, lineWidth = 0, widest = 0;

        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var beginsWord = i > 0 && pieces[i - 1].After != Break.Never;
            // The first visible word of a line stays there even if too wide; otherwise an empty
            // line would come before it.
            if (beginsWord && lineWidth > 0 && pen + WordWidth(pieces, i) > room)
                EndLine();

            mPlaced.Add((piece, pen, mLineWidths.Count));
            pen += piece.Run.Width;
            if (piece.Run.Width > 0)
                lineWidth = pen;

            if (piece.After == Break.Space)
                pen += SpaceWidth;
            else if (piece.After == Break.Line)
                EndLine();
        }

        EndLine();
        mFittedSize = fontSize;
        // Three lines at size 10 are (1.1 + 2 * 1.3) * 10 = 37 high.
        mSize = new Vector2(widest, FirstLineHeight + (mLineWidths.Count - 1) * LinePitch) * fontSize;

        void EndLine()
        {
            mLineWidths.Add(lineWidth);
            widest = Math.Max(widest, lineWidth);
            pen = lineWidth = 0;
        }
    }

    private static float WordWidth(List<TextPiece> pieces, int first)
    {
        var width = pieces[first].Run.Width;
        for (var i = first; pieces[i].After == Break.Never && i + 1 < pieces.Count; i++)
            width += pieces[i + 1].Run.Width;
        return width;
    }
}
