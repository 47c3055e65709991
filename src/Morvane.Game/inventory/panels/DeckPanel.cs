/*
 * Lays out the deck page and exposes its changing parts as properties; the constructor binds no
 * clicks. One window holds the deck tabs, field, slots and owned heroes, while a slot picker stays
 * hidden over the field. DeckPanelUI writes the two header captions by child path.
 */
namespace Morvane.Game;

/// <summary>The menu's page on which decks are edited: the ten decks, the field, the slots and the owned heroes.</summary>
public sealed class DeckPanel : Widget
{
    private const float FieldTop = 144;
    private const float FieldSize = 328;
    /// <summary>
    /// Leaves room for the hint: the field ends at 144 + 328 = 472, the hint runs from 474 to 506,
    /// and the heroes start at 508.
    /// </summary>
    private const float HeroesTop = 508;

    public DeckPanel() => this.Carrying(new DeckPanelUI()).With(
        new Window().Fill().With(
            Kit.Title(Texts.Get("MainGame_1")),
            new Grid(5, 98, 34, gap: 4.5f).Across(62, 0).With(DeckButtons),
            new Image("UI/Deck/Field").At(Theme.Margin, FieldTop).With(TileGrid.Dock(Align.Centre).With(Tiles)),
            Kit.Well().At(352, FieldTop, 172, FieldSize).With(
                Kit.Text(Texts.Get("AutoSkill"), color: Theme.Gold).Across(4, 26, margin: 8),
                Kit.List(Slots).Fill(0, 30, 0, 4)),
            Kit.Well().Fill(Theme.Margin, HeroesTop, Theme.Margin, Theme.Margin).With(Kit.List(Heroes).Fill(0, 3, 0, 3)),
            Information.Dock(Align.TopRight, -10, 8)
                .With(Kit.Icon("UI/Icon/Book", 24).Dock(Align.Left, 8, -2), HeaderCaption(), InformationDot),
            Rename.At(10, 8).With(HeaderCaption(), Kit.Icon("UI/Icon/Edit", 24).Dock(Align.Left, 8, -2)),
            Kit.Text(Texts.Get("DeckHint"), Theme.SmallSize, color: Theme.SoftText).Across(FieldTop + FieldSize + 2, 32, Theme.Margin)),
        SlotPicker.Across(FieldTop - 4, HeroesTop - FieldTop, margin: 10).Hidden());

    public IReadOnlyList<Tab> DeckButtons { get; } =
        [.. Enumerable.Range(0, GameValues.DECK_COUNT_MAX).Select(_ => new Tab { IsLiteral = true })];

    public IReadOnlyList<FieldTile> Tiles { get; } = [.. Enumerable.Range(0, DeckSlots.TileCount).Select(_ => new FieldTile())];
    public Grid TileGrid { get; } = new(DeckSlots.FieldSide, 56, 56, gap: 2);
    public Grid Slots { get; } = new(2, 68, 68, gap: 5) { Padding = new Insets(0, 3) };
    public Grid Heroes { get; } = new(6, OwnedHeroCard.CardWidth, OwnedHeroCard.CardHeight, gap: 4) { Padding = new Insets(0, 6) };
    public SlotPicker SlotPicker { get; } = new();
    public Button Rename { get; } = Kit.BareButton(Tone.Neutral, 144, 36);
    public Button Information { get; } = Kit.BareButton(Tone.Neutral, 144, 36);
    public Image InformationDot { get; } = Kit.RedDot();

    /// <summary>
    /// Makes a new label at each call, since both header buttons need a child of their own;
    /// DeckPanelUI supplies the text.
    /// </summary>
    private static Label HeaderCaption() => Kit.Text(size: 14).Fill(34, 2, 10, 6);
}

/// <summary>
/// Child 0 is the window. Information is its child 5, with the caption after the icon, and Rename
/// its child 6, with the caption first, so reordering either in the constructor means changing
/// these paths.
/// </summary>
public sealed class DeckPanelUI() : CaptionBinder(("0/5/1", "GameInfo"), ("0/6/0", "DeckName"));
