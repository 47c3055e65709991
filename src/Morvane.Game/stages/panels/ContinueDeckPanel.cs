/*
 * Offers a deck picker for each boss attribute, stacked in rows. A picker's index in Pickers is
 * the attribute, which also selects the row's colour, icon and sample enemy.
 */
namespace Morvane.Game;

/// <summary>Which deck fights the bosses of each attribute in a continuous challenge.</summary>
public sealed class ContinueDeckPanel : WindowDialog
{
    /// <summary>
    /// The caption binder below names four rows, so a change here needs one there too.
    /// </summary>
    public const int BossAttributes = 4;

    private const float RowsTop = 72;
    private const float RowPitch = 156;

    public ContinueDeckPanel()
        : base(512, RowsTop + BossAttributes * RowPitch + 8)
    {
        // The rows come first, so that row 2 is child 2, as the caption paths expect. The height
        // of 704 is 72 + 4 × 156 + 8.
        this.With(Pickers.Select(AttributeRow)).With(Close, Kit.Title(Texts.Get("BossDeckTitle")));
        AddComponent(new ContinueDeckPanelUI());
    }

    /// <summary>By the boss's attribute.</summary>
    public IReadOnlyList<DeckPicker> Pickers { get; } =
        [.. Enumerable.Range(0, BossAttributes).Select(_ => new DeckPicker(cellWidth: 88, cellHeight: 40))];

    public Button Close { get; } = Kit.CloseButton();

    /// <summary>
    /// The text must stay the second child, which the "/1" of the caption paths points to.
    /// </summary>
    private static Image AttributeRow(DeckPicker decks, int attribute) => Kit.Card().At(16, RowsTop + attribute * RowPitch, 480, 144).With(
        decks.Dock(Align.Bottom, 0, -12),
        Kit.Text(size: Theme.HeadingSize, align: Align.Left, color: Theme.OfAttribute(attribute)).At(52, 8, 360, 36),
        Kit.Icon(StageSprites.Attribute(attribute), 32).At(14, 10),
        Kit.Icon(EnemyTemplates.Find(attribute, number: 1)?.Sprite ?? "", 52).Dock(Align.TopRight, -14, -6));
}

public sealed class ContinueDeckPanelUI() : EarlyCaptionBinder(
    ("0/1", "BossDeck0"), ("1/1", "BossDeck1"), ("2/1", "BossDeck2"), ("3/1", "BossDeck3"));
