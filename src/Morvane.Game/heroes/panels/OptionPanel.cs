/*
 * Shows a hero's option slots together with the choice of set and the dice that a reroll takes.
 * The rows are built once, and ShowSlots then puts each into its open, empty or closed state,
 * while ShowDice writes the held and needed dice. The caller handles the presses on buttons and
 * rows.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>A hero's option sets and the dice that reroll them. It lies over the lower half of the detail panel.</summary>
public sealed class OptionPanel : Widget
{
    /// <summary>
    /// It is static so that the initializers of mDiceHeld and Reroll can use it, as they cannot
    /// read instance fields.
    /// </summary>
    private static readonly string Dice = Icons.Item(ITEM_OPTION_DICE);

    private readonly Amount mDiceHeld = new(Dice);

    public OptionPanel() => this.Fill(4, HeroDetailPanel.SheetTop, 4, 4).Carrying(new PopIn(), new PromotionOptionPanelUI()).With(
        new Window().Fill().With(Kit.Title(), Close, Odds.At(10, 8)),
        Sets.Dock(Align.Top, 0, 60),
        new Column(gap: 2).Across(104, 0, margin: 14).With(Rows),
        Reroll.Dock(Align.Bottom, 0, -10),
        Kit.Pill().Sized(124, 32).Dock(Align.BottomRight, -16, -26).With(mDiceHeld.Dock(Align.Centre)),
        Kit.Text(Texts.Get("OptionLockHint"), Theme.SmallSize, color: Theme.SoftText).Across(324, 24, Theme.Margin));

    public Button Close { get; } = Kit.CloseButton();
    public TextButton Odds { get; } = Kit.Button(Tone.Neutral, Texts.Get("OptionOdds"), 80, 36);
    public ChoiceButtons Sets { get; } = new(Enumerable.Range(1, OptionSets.Count).Select(set => Texts.Format("OptionSet", set)), 165);
    public IReadOnlyList<OptionRow> Rows { get; } = [.. Enumerable.Range(0, HERO_OPTION_MAX).Select(_ => new OptionRow())];
    public CostButton Reroll { get; } = new(Tone.Magic, Dice, width: 220);

    public void ShowDice(int held, int needed) => (mDiceHeld.Text, Reroll.Price.Text) = (FormatNumber(held), $"{needed}");

    /// <summary>
    /// The chart must hold the OptionNo of each slot that is not empty.
    /// </summary>
    public void ShowSlots(OptionSlot[] slots, IReadOnlyDictionary<int, PromotionOptionInfo> chart)
    {
        foreach (var (index, row) in Rows.Index())
        {
            // Each promotion opens one slot, so a row past the last promotion's slot would promise a promotion that never comes.
            row.Active = index < slots.Length || index <= PromotionStep.All.Count;
            // The length is tested first, because a closed row has no entry in slots. With two
            // slots, rows 0 and 1 show theirs, and row 2 says that it opens at promotion 2.
            if (index >= slots.Length)
                row.ShowClosed(opensAt: index);
            else if (slots[index].IsEmpty)
                row.ShowEmpty();
            else
                row.Show(slots[index], chart[slots[index].OptionNo]);
        }
    }
}

/// <summary>
/// The first path is the title in the window and the second is the first child of Reroll, which is
/// child 3 of the panel. Reordering the panel's children would break these paths.
/// </summary>
public sealed class PromotionOptionPanelUI() : CaptionBinder(("0/0", "PromotionOption"), ("3/0", "ChangeOption"));
