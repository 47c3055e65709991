namespace Morvane.Game;

/// <summary>Which deck fights the bosses of each attribute in a continuous challenge.</summary>
public sealed class ContinueDeckPanel : Dialog
{
    public const int BossAttributes = 4;

    public ContinueDeckPanel() =>
        Frame(512, [.. Pickers.Select(AttributeRow), Close, Kit.Title(Texts.Get("BossDeckTitle"))]).AddComponent(new ContinueDeckPanelUI());

    /// <summary>By the boss's attribute.</summary>
    public IReadOnlyList<DeckPicker> Pickers { get; } =
        [.. Enumerable.Range(0, BossAttributes).Select(_ => new DeckPicker(cellWidth: 88, cellHeight: 40))];

    public Button Close { get; } = Kit.CloseButton();

    private static Image AttributeRow(DeckPicker picker, int attribute) => Kit.Card().Sized(480, 144).With(
        picker.Dock(Align.Bottom, 0, -12),
        Kit.Text(size: Theme.HeadingSize, align: Align.Left, color: Theme.OfAttribute(attribute)).At(52, 8, 360, 36),
        Kit.Icon(StageSprites.Attribute(attribute), 32).At(14, 10),
        Kit.Icon(EnemyTemplates.Find(attribute, number: 1)?.Sprite ?? "", 52).Dock(Align.TopRight, -14, -6));
}

public sealed class ContinueDeckPanelUI() : EarlyCaptionBinder(
    ("0/1", "BossDeck0"), ("1/1", "BossDeck1"), ("2/1", "BossDeck2"), ("3/1", "BossDeck3"));
