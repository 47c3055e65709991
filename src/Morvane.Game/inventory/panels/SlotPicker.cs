/*
 * Covers the field with a dimmed layer that blocks presses and holds a plate with the hero and a
 * grid of slots. Slots are added through AddSlot; Open then writes the chosen hero, fits the
 * plate's height and makes the layer visible. Open leaves the slots' contents as they are.
 */
namespace Morvane.Game;

/// <summary>Lies over the deck page's field while the player chooses the slot for a hero.</summary>
public sealed class SlotPicker : ColorBox
{
    /// <summary>
    /// Seven slots take 7 × 62 + 6 × 5 = 464 units, within the well's 480.
    /// </summary>
    private const int SlotsPerRow = 7;
    private const float SlotSize = 62;
    private const float SlotGap = 5;
    private const float SlotsTop = 148;
    private const float OneRowHeight = 236;

    private readonly Image mPlate = Kit.Plate().Dock(Align.Centre).Carrying(new PopIn());
    private readonly Image mHero = Kit.Icon("", 120).At(24, 14);
    private readonly Label mHeroName = Kit.Text(size: Theme.TitleSize, align: Align.Left, color: Theme.Gold).At(164, 36, 280, 32);

    public SlotPicker()
        : base(Theme.Dim, radius: 12) => this.Blocking().With(mPlate.With(
        Kit.Halo(168, Theme.Gold.Faded(0.4f)).At(0, -8),
        mHero,
        mHeroName,
        Kit.Text(Texts.Get("ChooseSlot"), align: Align.TopLeft, color: Theme.SoftText).At(164, 72, 316, 56),
        Kit.Well().Fill(10, SlotsTop - 8, 10, 14),
        Slots.Across(SlotsTop + 2, 0),
        Close));

    public Grid Slots { get; } = new(SlotsPerRow, SlotSize, SlotSize, SlotGap) { CentresLastLine = true };
    public Button Close { get; } = Kit.CloseButton();

    public DeckCard AddSlot() => Slots.Add(new DeckCard());

    public void Open(HeroesData hero, bool hasSecondRow)
    {
        mHero.SetSprite(HeroSprites.Picture(hero.HeroNo, hero.Promotion));
        mHeroName.Text = Texts.HeroName(hero.HeroNo);
        // The height allows for one extra row at most: 236, or 236 + 62 + 5 = 303 with a second.
        mPlate.Sized(500, OneRowHeight + (hasSecondRow ? SlotSize + SlotGap : 0));
        Active = true;
    }
}
