/*
 * Shows the attack and the stat totals that a candidate piece would give, each followed by its
 * difference from the present. The lines are built once, one for each stat type, and the caller
 * fills them through ShowAttack and ShowStat in any order.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>A hero's attack and stats as they would be with a candidate piece, and how they differ. It fills its parent.</summary>
public sealed class EquipmentComparison : Widget
{
    private const float HeadHeight = 40;
    private const float LineHeight = 31;

    private readonly Label mAttack = Kit.Text("", 17, Align.Left).Fill(40, 0, 4, 0);
    private readonly Line[] mLines = [.. Enumerable.Range(0, STATS_ORIGIN_LEN).Select(type => new Line(type))];

    public EquipmentComparison() => this.Fill().With(
        new Widget().Across(2, HeadHeight).With(Kit.Icon("UI/Property/HeroStats_0", 28).Dock(Align.Left, 8), mAttack),
        new Column().Across(HeadHeight + 4, 0, margin: 8).With(mLines));

    /// <summary>
    /// The change is candidate minus present, so 120 against 100 gives 20, and a weaker piece gives
    /// a negative number.
    /// </summary>
    public void ShowAttack(double present, double candidate) =>
        mAttack.Text = FormatNumber(candidate) + EquipmentTexts.Change(candidate - present, FormatNumber);

    /// <summary>
    /// The type is an index into mLines and must lie from 0 to STATS_ORIGIN_LEN - 1.
    /// </summary>
    public void ShowStat(int type, string total, double change) =>
        (mLines[type].Total.Text, mLines[type].Change.Text) = (total, EquipmentTexts.Change(change));

    private sealed class Line : Widget
    {
        /// <summary>
        /// Total and Change can be used here because property initializers run before the
        /// constructor's body.
        /// </summary>
        public Line(int type) => this.Across(0, LineHeight).With(
            Kit.Text(Texts.StatName(type), Theme.SmallSize, Align.Left, Theme.SoftText).Fill(0, 0, 120, 0),
            Total.Sized(60, LineHeight).Dock(Align.Right, -60),
            Change.Sized(58, LineHeight).Dock(Align.Right));

        public Label Total { get; } = Kit.Text("", Theme.SmallSize, Align.Right);
        public Label Change { get; } = Kit.Text("", Theme.SmallSize, Align.Right);
    }
}
