/*
 * Draws a plate with an icon, a caption and a red dot, and lights up through IsChosen. It does not
 * open its page; BottomMenu sets both together.
 */
namespace Morvane.Game;

/// <summary>A button of the bottom menu, lit while its page is open.</summary>
public sealed class MenuButton : Button
{
    private readonly Image mMarker = new Image("UI/Kit/Lit").Fill().With(new Image("UI/Kit/Selection").Fill()).Hidden();

    public MenuButton(string icon)
        : base(Sprites.Find("UI/Kit/Plate")) =>
        this.With(mMarker, Kit.Icon(icon, 40).Dock(Align.Top, 0, 4), Caption, Dot.Dock(Align.TopRight, -2, 2));

    public Label Caption { get; } = Kit.Text(size: 14, color: Theme.Idle).Across(41, 22, margin: 6);
    public Image Dot { get; } = Kit.RedDot();

    /// <summary>
    /// The marker's visibility is the stored state. It starts hidden, which matches the caption's
    /// idle colour.
    /// </summary>
    public bool IsChosen
    {
        get => mMarker.Active;
        set => (mMarker.Active, Caption.Color) = (value, value ? Theme.Text : Theme.Idle);
    }
}
