namespace Morvane.Game;

/// <summary>Where the cards of one run lie: centred, each in its final place from the start, and scrolling if there are many.</summary>
/// <param name="columns">The cards in a full line.</param>
/// <param name="cardScale">The size at which they lie.</param>
/// <param name="turnInterval">The real seconds from one card's turning to the next one's.</param>
public sealed class CardTable(int columns, float cardScale, float turnInterval) : ScrollView(new Cloth { Width = Runtime.CanvasWidth })
{
    private const float Gap = 10;
    private const float Margin = 8;
    private const float FaceDownSeconds = SummonCard.LandingSeconds + 0.06f;

    /// <summary>A rare card keeps the player waiting for this many intervals more.</summary>
    private const int SuspenseIntervals = 4;

    private int mExpected;
    private double mLastTurn;

    public IEnumerable<SummonCard> Cards => Content.Children.OfType<SummonCard>();

    private Vector2 Pitch => new Vector2(SummonCard.CardWidth + Gap, SummonCard.CardHeight + Gap) * cardScale;

    private int Lines => (mExpected + columns - 1) / columns;

    /// <summary>Clears the table and makes room for so many cards.</summary>
    public void Expect(int cards)
    {
        Content.DestroyChildren();
        (mExpected, mLastTurn) = (cards, 0);
        Content.Height = Math.Max(Height, Lines * Pitch.Y + 2 * Margin);
        ScrollToTop();

        // Rays may shine beyond the table as long as no card can scroll there.
        ClipsChildren = MaxOffset > 0;
    }

    public void Lay(SummonCard card, bool faceUp)
    {
        var corner = CentreOf(Content.Children.Count) - card.Size / 2;
        Content.Add(card.At(corner.X, corner.Y));
        Offset = Math.Max(Offset, corner.Y + card.Height / 2 + Pitch.Y / 2 + Margin - Height);
        if (faceUp)
        {
            card.LandFaceUp(cardScale);
            return;
        }

        var suspense = card.Splendour >= Splendour.Rare ? SuspenseIntervals * turnInterval : 0;
        mLastTurn = Math.Max(mLastTurn + turnInterval, Time.RealNow + FaceDownSeconds) + suspense;
        card.Land(cardScale, mLastTurn);
    }

    private Vector2 CentreOf(int index)
    {
        var (line, column) = Math.DivRem(index, columns);
        var cardsInLine = Math.Min(columns, mExpected - line * columns);
        return Content.Size / 2 + Pitch * new Vector2(column - (cardsInLine - 1) / 2f, line - (Lines - 1) / 2f);
    }

    private sealed class Cloth : Widget
    {
        protected override void Draw(Painter painter, Rect box, float opacity)
        {
            for (var i = 0; i < Children.Count; i++)
            {
                if (Children[i] is SummonCard card)
                    card.DrawLight(painter, box.TopLeft + card.TopLeft + card.Size / 2, opacity);
            }
        }
    }
}
