namespace Morvane.Game;

/// <summary>A small plate over the field with a picture, a red dot, and its caption beneath.</summary>
public sealed class HudButton : Button
{
    public const float PlateSize = 48;

    /// <summary>Room for two lines, since some languages need a word to a line to keep within the plate's width.</summary>
    public const float CaptionHeight = 34;

    /// <summary>Keeps the marks above a line clear of the plate's frame.</summary>
    private const float CaptionGap = 2;

    public HudButton(string icon)
        : base(Sprites.Find("UI/Kit/Plate")) =>
        this.Sized(PlateSize).Lively().With(Kit.Icon(icon, 34).Dock(Align.Centre, 0, -2), Caption, Dot);

    public Label Caption { get; } = Kit.Text(size: Theme.SmallSize, align: Align.Top).Across(PlateSize + CaptionGap, CaptionHeight);
    public Image Dot { get; } = Kit.RedDot();
}
