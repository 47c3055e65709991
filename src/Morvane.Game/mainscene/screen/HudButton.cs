namespace Morvane.Game;

/// <summary>A small plate over the field with a picture, a caption across its foot and a red dot.</summary>
public sealed class HudButton : Button
{
    public HudButton(string icon)
        : base(Sprites.Find("UI/Kit/Plate")) =>
        this.Sized(48).Lively().With(Kit.Icon(icon, 34).Dock(Align.Centre, 0, -2), Caption, Dot);

    public Label Caption { get; } = Kit.Text(size: Theme.SmallSize).Across(41, 20, margin: -9);
    public Image Dot { get; } = Kit.RedDot();
}
