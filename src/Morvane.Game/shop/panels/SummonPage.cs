/*
 * Builds one entry for each summon kind and keeps them all, so that changing class only toggles
 * which are active and which tab is chosen. The active state of the wizard's hero entry doubles as
 * the record of the class shown, which HeroEntry reads back.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The summons: the heroes and weapons of one class at a time, and the treasures that serve both.</summary>
public sealed class SummonPage : Widget
{
    private const float TabHeight = 36;
    private const float EntryHeight = 212;

    /// <summary>
    /// From top to bottom, which differs from the numeric order of the entries.
    /// </summary>
    private static readonly int[] Order = [SUMMON_HERO, SUMMON_WEAPON, SUMMON_ARCHER, SUMMON_BOW, SUMMON_TREASURE];

    /// <summary>
    /// Indexed by summon number, which holds only while SummonKind.All is in that order.
    /// </summary>
    private readonly SummonEntry[] mEntries = [.. SummonKind.All.Select(kind => new SummonEntry(kind).Across(0, EntryHeight))];

    public SummonPage()
    {
        this.With(
            Kit.List(new Column(gap: 8).With(Order.Select(EntryOf))).Fill(0, TabHeight + 8, 0, 0),
            WizardTab.At(0, 0, 255, TabHeight),
            ArcherTab.Dock(Align.TopRight).Sized(255, TabHeight));
        ShowHeroClass(HERO_MODE_WIZARD);
    }

    public HeroClassTab WizardTab { get; } = new("UI/Icon/Wand");

    public HeroClassTab ArcherTab { get; } = new("UI/Icon/Bow");

    /// <summary>The hero summon of the class that is shown.</summary>
    public SummonEntry HeroEntry => EntryOf(EntryOf(SUMMON_HERO).Active ? SUMMON_HERO : SUMMON_ARCHER);

    /// <param name="kind">A SUMMON_ value.</param>
    public SummonEntry EntryOf(int kind) => mEntries[kind];

    /// <summary>
    /// Yields two buttons for a slot that both classes share, one of them on a hidden entry.
    /// </summary>
    public IEnumerable<AdvertButton> AdvertButtonsOf(int slot) =>
        SummonKind.All.Where(kind => kind.AdsSlot == slot).Select(kind => EntryOf(kind.No).Advert);

    public void ShowHeroClass(int heroMode)
    {
        WizardTab.IsChosen = EntryOf(SUMMON_HERO).Active = EntryOf(SUMMON_WEAPON).Active = heroMode == HERO_MODE_WIZARD;
        ArcherTab.IsChosen = EntryOf(SUMMON_ARCHER).Active = EntryOf(SUMMON_BOW).Active = heroMode == HERO_MODE_ARCHER;
    }
}
