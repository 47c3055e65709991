namespace Morvane.Game;

/// <summary>A running buff at the edge of the field, with the minutes that it has left.</summary>
public sealed class BuffBadge : Widget
{
    private const float BadgeWidth = 34;

    private static readonly string[] Pictures = ["UI/Icon/BuffCoin", "UI/Icon/BuffExp", "UI/Icon/BuffStone", "UI/Icon/BuffGem"];

    private readonly PositionAnimation mSlide = new() { initialPos = new Vector2(BadgeWidth, 0) };

    public BuffBadge(int buff) => this.Sized(BadgeWidth, 44).Hidden().Carrying(mSlide).With(
        new ColorBox(Theme.Dim, radius: 9).Fill(), Kit.Icon(IconOf(buff), 28).Dock(Align.Top, 0, 1), Minutes);

    public Label Minutes { get; } = Kit.Text(size: Theme.SmallSize).Across(25, 19);

    /// <summary>It slides in over the screen's edge when the buff starts, and out again when it ends.</summary>
    public bool IsRunning
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            mSlide.StopRoutines();
            // Nothing moves under the loading cover, so there it simply comes and goes.
            Active = value || IsActiveInTree;
            if (value)
                mSlide.OnOpenPanel();
            else
                mSlide.OnClosePanel();
        }
    }

    public static string IconOf(int buff) => Pictures[buff];
}
