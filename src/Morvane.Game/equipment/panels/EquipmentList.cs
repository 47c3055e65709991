namespace Morvane.Game;

/// <summary>
/// A scrolling grid of owned pieces. There may be thousands, so it keeps only enough cards to cover the view, and moves
/// those that scroll out to the places that scroll in.
/// </summary>
public sealed class EquipmentList : ScrollView
{
    private const int Columns = 6;
    private const int CardSize = 76;
    private const int Gap = 6;
    private const int Pitch = CardSize + Gap;
    private const int Inset = 8;
    private const int Nothing = -1;

    /// <summary>Lines kept ready above and below the view.</summary>
    private const int SpareLines = 1;

    /// <summary>The piece at index i is always shown by card i modulo their number, so a card in view never changes its piece.</summary>
    private readonly EquipmentCard[] mCards;

    private readonly int[] mShownIndexes;
    private IReadOnlyList<IEquipmentData> mPieces = [];
    private Func<int, IEquipmentInfo>? mInfoOf;
    private int mSelectedNo = Nothing;

    public EquipmentList(float height = 300)
        : base(new Widget().Across(0, 0))
    {
        Size = new Vector2(Columns * Pitch - Gap + 2 * Inset, height);
        ThumbColor = Theme.FaintText;
        var lines = (int)MathF.Ceiling(height / Pitch) + 1 + 2 * SpareLines;
        mShownIndexes = new int[lines * Columns];
        mCards = [.. Enumerable.Range(0, mShownIndexes.Length).Select(AddCard)];
        this.EveryStep(DealCards);
    }

    /// <summary>A card was pressed; gives its piece's number.</summary>
    public event Action<int>? Chosen;

    public IReadOnlyList<IEquipmentData> Pieces => mPieces;

    /// <summary>Lists pieces in the order given, from the top.</summary>
    public void Show(IReadOnlyList<IEquipmentData> pieces, Func<int, IEquipmentInfo> infoOf)
    {
        (mPieces, mInfoOf) = (pieces, infoOf);
        Content.Height = (pieces.Count + Columns - 1) / Columns * Pitch + Inset;
        ScrollToTop();
        Refresh(Nothing);
    }

    /// <summary>Redraws the cards where they are.</summary>
    public void Refresh(int selectedNo)
    {
        mSelectedNo = selectedNo;
        Array.Fill(mShownIndexes, Nothing);
        DealCards();
    }

    /// <summary>Scrolls to a listed piece and gives the card that now shows it.</summary>
    public EquipmentCard ScrollTo(int no)
    {
        var index = mPieces.Index().First(listed => listed.Item.No == no).Index;
        Offset = index / Columns * Pitch;
        DealCards();
        return mCards[index % mCards.Length];
    }

    private EquipmentCard AddCard(int slot)
    {
        var card = Content.Add(new EquipmentCard(CardSize).Hidden());
        card.Button.OnClick(() => Chosen?.Invoke(mPieces[mShownIndexes[slot]].No));
        return card;
    }

    private void DealCards()
    {
        var first = Math.Max(0, (int)(Offset / Pitch) - SpareLines) * Columns;
        for (var index = first; index < first + mCards.Length; index++)
        {
            var slot = index % mCards.Length;
            if (mShownIndexes[slot] != index)
                Deal(slot, index);
        }
    }

    private void Deal(int slot, int index)
    {
        var card = mCards[slot];
        mShownIndexes[slot] = index;
        card.Active = index < mPieces.Count;
        if (!card.Active || mInfoOf is null)
            return;

        var piece = mPieces[index];
        var (line, column) = Math.DivRem(index, Columns);
        card.At(Inset + column * Pitch, Inset + line * Pitch);
        card.Show(mInfoOf(piece.ChartNo), piece.Level);
        card.ShowHolder(piece.HeroNo);
        card.Selection.Active = piece.No == mSelectedNo;
    }
}
