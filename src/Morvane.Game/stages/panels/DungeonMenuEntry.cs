namespace Morvane.Game;

/// <summary>A dungeon in the menu: its banner, what it pays, and the keys held for it.</summary>
public sealed class DungeonMenuEntry : Widget
{
    private int? mShownKeys;

    public DungeonMenuEntry(Dungeon dungeon)
    {
        Dungeon = dungeon;
        this.Sized(504, 140).With(
            new Image($"UI/Stage/Banner_{dungeon.Category}"),
            Kit.Text(size: Theme.TitleSize, align: Align.Left).At(16, 6, 260, 34),
            Kit.Text(size: Theme.SmallSize, align: Align.TopLeft, color: Theme.SoftText).At(16, 40, 232, 58),
            Enter.Dock(Align.BottomRight, -10, -8),
            new Row(32, gap: 2).At(14, 100).With(StageSprites.Prizes(dungeon.Category).Select(prize => Kit.Icon(prize))));
        if (dungeon.Key is { } key)
            Add(KeyCount(key));
    }

    public Dungeon Dungeon { get; }
    public TextButton Enter { get; } = Kit.Button(Tone.Danger, width: 108);

    // Level-ups bring keys while the menu is open, so the figure keeps itself current.
    private Image KeyCount(DungeonKey key)
    {
        var count = Kit.Text().Fill(30, 0, 8, 0);
        var icon = Kit.Icon(key.Icon, 38).Dock(Align.Left, -8);
        return Kit.Pill().Sized(88, 26).Dock(Align.TopRight, -12, 14).With(icon, count).EveryStep(() =>
        {
            if (mShownKeys == key.Held)
                return;

            mShownKeys = key.Held;
            count.Text = GameValues.FormatInteger(key.Held);
            count.Color = key.Held > 0 ? Theme.Text : Theme.Bad;
        });
    }
}
