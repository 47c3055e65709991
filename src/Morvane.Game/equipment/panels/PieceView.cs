/*
 * Shows whichever piece its owner passes to Show, and exposes the buttons for the owner to handle.
 */
namespace Morvane.Game;

/// <summary>The selected piece, large, with its stats and what can be done with it.</summary>
public sealed class PieceView : Widget
{
    private const float ButtonWidth = 166;
    private const float StatsMiddle = 258;
    private const float MostStatsHeight = 68;

    private readonly Label mName = Kit.Text(size: Theme.HeadingSize).Across(8, 44, margin: 12);
    private readonly EquipmentCard mCard = new EquipmentCard(136) { Glows = true }.At(60, 60);
    private readonly Image mStatsWell = Kit.Well();
    private readonly PieceStats mStats = new();

    /// <summary>
    /// The order of children matters: the panel's captions are bound by child position, and 2/3/0
    /// reaches LevelUp as child 3 here. A child inserted earlier would shift them.
    /// </summary>
    public PieceView() => this.With(
        Kit.Card().At(0, 0, 256, 304).With(mCard.Carrying(Motion), mName),
        mStatsWell.With(Kit.List(mStats).Fill(2)),
        Equip.Dock(Align.BottomRight),
        LevelUp.Dock(Align.BottomLeft),
        Promote.Dock(Align.Bottom));

    public TextButton LevelUp { get; } = Kit.Button(Tone.Gold, width: ButtonWidth);
    public TextButton Promote { get; } = Kit.Button(Tone.Promote, width: ButtonWidth);
    public TextButton Equip { get; } = Kit.Button(Tone.Confirm, width: ButtonWidth);
    public CardMotion Motion { get; } = new();

    /// <summary>Shows a piece; <paramref name="isHeld"/> when the hero that the panel was opened for holds it.</summary>
    public void Show(IEquipmentInfo info, int level, IReadOnlyList<float> stats, bool isHeld)
    {
        mName.Text = EquipmentKind.Of(info).NameOf(info.ChartNo);
        mCard.Show(info, level);
        ShowStats(stats);
        // One button serves both actions, so its handler must make the same distinction.
        Equip.Text = Texts.Get(isHeld ? "UnEquip" : "Equip");
        Equip.Tone = isHeld ? Tone.Neutral : Tone.Confirm;
    }

    private void ShowStats(IReadOnlyList<float> stats)
    {
        mStats.DestroyChildren();
        mStats.AddStats(stats);
        // The 4 covers the list's inset of 2 at top and bottom. A column 36 high gives a well of
        // 40, from 238 to 278; taller ones stop at 68 and scroll.
        var height = Math.Min(mStats.Height + 4, MostStatsHeight);
        mStatsWell.At(8, StatsMiddle - height / 2, 240, height);
    }
}
