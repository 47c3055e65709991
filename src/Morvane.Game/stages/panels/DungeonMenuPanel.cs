/*
 * Lists an entry for each dungeon in a scrolling window, in the order of Dungeon.All. The entries
 * are built before the constructor body runs and get their click actions from BindDungeonMenu. The
 * caption binder walks the same collection, so its indices match the entries.
 */
namespace Morvane.Game;

/// <summary>The menu's page of dungeons.</summary>
public sealed class DungeonMenuPanel : Widget
{
    public DungeonMenuPanel()
    {
        var entries = new Column(gap: 8) { Padding = new Insets(0, 4, 0, 8) }.With(Entries);
        Add(new Window().Fill().With(
            Kit.List(entries).Fill(10, Theme.HeaderHeight + 10, 10, 10),
            Kit.Title(Texts.Get("MainGame_3")),
            KeyInfo.Dock(Align.TopRight, -10, 8)));
        AddComponent(new DungeonPanelUI());
    }

    public IReadOnlyList<DungeonMenuEntry> Entries { get; } = [.. Dungeon.All.Select(dungeon => new DungeonMenuEntry(dungeon))];
    public Button KeyInfo { get; } = Kit.IconButton(Tone.Neutral, "UI/Icon/Key", 36);
}

public sealed class DungeonPanelUI() : EarlyCaptionBinder([.. Dungeon.All.SelectMany(CaptionsOf)])
{
    /// <summary>
    /// For the third dungeon, entry is 2, and "0/0/0/2/3/0" leads to the caption of its enter
    /// button. The last parts follow the order of children in DungeonMenuEntry.
    /// </summary>
    private static IEnumerable<Caption> CaptionsOf(Dungeon dungeon, int entry) =>
    [
        ($"0/0/0/{entry}/1", $"DungeonStageName_{dungeon.Category}"),
        ($"0/0/0/{entry}/3/0", "Enter"),
        ($"0/0/0/{entry}/2", $"DungeonConts_{dungeon.Category}"),
    ];
}
