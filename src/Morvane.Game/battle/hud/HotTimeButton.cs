/*
 * Builds a button from a pulsing icon over a caption, with a popup that starts hidden. The popup
 * is a child of the button, so it moves and hides with it.
 */
namespace Morvane.Game;

/// <summary>Shows during the event hour, and tells what it brings when pressed.</summary>
public sealed class HotTimeButton : Button
{
    private const float IconSize = 30;
    /// <summary>
    /// The icon is docked 2 above the top, so it ends at 28, where the caption begins.
    /// </summary>
    private const float CaptionTop = IconSize - 2;

    public HotTimeButton()
        : base(Sprites.Find("UI/Kit/Plate"))
    {
        // Placed 88 up and 76 high, the popup leaves a gap of 12 above the button.
        Popup = Kit.Plate().Sized(320, 76).Dock(Align.Top, 0, -88).Hidden().Carrying(new PopIn()).With(
            Kit.Text($"{Texts.Get("HotTiimeCont0")}\n{Texts.Get("HotTiimeCont1")}", Theme.SmallSize + 1).Fill(12, 8, 12, 8));
        this.Fill().With(
            Kit.Icon("UI/Icon/HotTime", IconSize).Dock(Align.Top, 0, -2).Carrying(new Pulse()),
            Kit.Text(Texts.Get("HotTiimeOn"), Theme.SmallSize, color: Theme.Gold).Across(CaptionTop, MainScreen.StripHeight - CaptionTop),
            Popup);
    }

    public Widget Popup { get; }
}
