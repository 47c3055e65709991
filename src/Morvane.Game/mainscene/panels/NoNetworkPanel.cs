namespace Morvane.Game;

/// <summary>Says why the game has stopped while the device has no network.</summary>
public sealed class NoNetworkPanel : Dialog
{
    public NoNetworkPanel() => this.With(
        new Window().Sized(440, 336).Dock(Align.Top, 0, 296),
        Kit.Text(Texts.Get("NoNetworkTitle"), Theme.TitleSize).Across(300, 44, margin: 80),
        new Image("UI/MainScene/Cloud_1").Dock(Align.Top, 0, 368),
        Kit.Text(Texts.Get("NoNetworkContents"), 16, color: Theme.SoftText).Across(472, 76, margin: 72),
        Retry.Dock(Align.Top, 0, 556));

    public TextButton Retry { get; } = Kit.Button(Tone.Confirm, Texts.Get("NoNetworkRetry"), 200, 52);
}
