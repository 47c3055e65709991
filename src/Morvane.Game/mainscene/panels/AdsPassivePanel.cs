/*
 * Lists one row for each advert buff in a framed window and gives the rows their fixed captions.
 * The captions are found by child position, so the order of children here and in AdsPassiveRow has
 * to match the paths in AdsPassivePanelUI.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The four buffs that an advert switches on.</summary>
public sealed class AdsPassivePanel : Dialog
{
    public AdsPassivePanel()
    {
        FrameWithClose(Close, 500, 572,
            new Widget().Fill().With(Kit.Title()),
            Kit.Well().Across(68, 440, Theme.Margin).With(new Column(gap: 8).Across(8, 0, margin: 8).With(Rows)),
            Kit.Text(size: Theme.SmallSize, color: Theme.SoftText).Across(512, 44, margin: 28));
        AddComponent(new AdsPassivePanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();

    /// <summary>
    /// Filled before the constructor body runs, which hands the rows to the column; a row's index
    /// is its buff number.
    /// </summary>
    public IReadOnlyList<AdsPassiveRow> Rows { get; } = [.. Enumerable.Range(0, ADS_PASSIVE_SIZE).Select(buff => new AdsPassiveRow(buff))];
}

/// <summary>
/// Each path is a chain of child indices. "0/1/0/2/5" goes through the window, the well, the column
/// and the third row to that row's child 5, the line below its heading.
/// </summary>
public sealed class AdsPassivePanelUI() : CaptionBinder(
    ("0/0/0", "AdBuff"),
    ("0/1/0/0/1", "GoldBuff"), ("0/1/0/1/1", "ExpBuff"), ("0/1/0/2/1", "EquipBuff"), ("0/1/0/3/1", "GemBuff"),
    ("0/1/0/0/5", "GoldBuffConts"), ("0/1/0/1/5", "ExpBuffConts"), ("0/1/0/2/5", "EquipBuffConts"), ("0/1/0/3/5", "GemBuffConts"),
    ("0/1/0/0/6", "OneHours"), ("0/1/0/1/6", "OneHours"), ("0/1/0/2/6", "OneHours"), ("0/1/0/3/6", "OneHours"),
    ("0/2", "AfterWatch"));
