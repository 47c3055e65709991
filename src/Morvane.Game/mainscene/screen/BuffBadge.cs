namespace Morvane.Game;

/// <summary>A running buff at the edge of the field, with the minutes that it has left.</summary>
public sealed class BuffBadge : Widget
{
    private static readonly string[] Icons = ["UI/Icon/BuffCoin", "UI/Icon/BuffExp", "UI/Icon/BuffStone", "UI/Icon/BuffGem"];

    public BuffBadge(int buff) => this.Sized(34, 42).Hidden().With(
        new ColorBox(Theme.Dim, radius: 9).Fill(2, 0, 2, 0), Kit.Icon(IconOf(buff), 28).Dock(Align.Top, 0, 1), Minutes);

    public Label Minutes { get; } = Kit.Text(size: 11).Across(25, 17);

    public static string IconOf(int buff) => Icons[buff];
}
