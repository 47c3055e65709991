/*
 * Shows a fixed list of pictures, each with a text beside it, in a window with a close button. The
 * constructor builds the rows from Pictures without words, and the caption binder then writes the
 * texts by child path. Pictures, layout and paths therefore have to change together.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Tells what opens each dungeon, and where more of it comes from.</summary>
public sealed class DungeonKeyInfoPanel : Dialog
{
    /// <summary>
    /// The order matters: the picture at index 2 stands beside the text KeyConts_2.
    /// </summary>
    private static readonly string[] Pictures =
    [
        Icons.Item(ITEM_PROMOTION_KEY),
        Icons.Item(ITEM_INFINITE_KEY),
        Icons.Item(ITEM_GROWTH_KEY),
        Icons.Item(ITEM_GEMSTONE_KEY),
        "UI/Common/EnterCounter",
        "UI/Common/EnterCounter8",
    ];

    public DungeonKeyInfoPanel()
    {
        FrameWithClose(Close, 480, 588,
            new Widget().Across(0, Theme.HeaderHeight).With(Kit.Title()),
            new Column(gap: 6).Across(70, 0, Theme.Margin).With(Pictures.Select(Line)));
        AddComponent(new InfoDungeonKeyPanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();

    private static Image Line(string picture) => Kit.Card().Across(0, 78).With(
        Kit.Well().At(8, 7, 62, 62).With(Kit.Icon(picture, 50).Dock(Align.Centre)),
        Kit.Text(align: Align.Left).Fill(82, 4, 12, 6));
}

/// <summary>
/// A path counts children from 0: 0/1/2/1 is the window, its column, the third row, and the text
/// after that row's picture well.
/// </summary>
public sealed class InfoDungeonKeyPanelUI() : CaptionBinder(
    ("0/0/0", "DungeonKeyInfo"),
    ("0/1/0/1", "KeyConts_0"),
    ("0/1/1/1", "KeyConts_1"),
    ("0/1/2/1", "KeyConts_2"),
    ("0/1/3/1", "KeyConts_3"),
    ("0/1/4/1", "KeyConts_4"),
    ("0/1/5/1", "KeyConts_5"));
