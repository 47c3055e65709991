/*
 * Builds a fixed window of 440 by 336 and reports through HoldsTheGame that the game stands still
 * behind it. Retry gets no handler here, so whoever opens the panel must attach one.
 */
namespace Morvane.Game;

/// <summary>Says why the game has stopped while the device has no network.</summary>
public sealed class NoNetworkPanel : WindowDialog
{
    public NoNetworkPanel()
        : base(440, 336) => this.With(
        Kit.Title(Texts.Get("NoNetworkTitle")),
        Kit.Halo(160, Theme.Idle.Faded(0.3f)).Dock(Align.Top, 0, 44),
        new Image("UI/MainScene/Cloud_1").Dock(Align.Top, 0, 72),
        Kit.Text(Texts.Get("NoNetworkContents"), 16, color: Theme.SoftText).Across(176, 76, margin: 24),
        Retry.Dock(Align.Bottom, 0, -24));

    public TextButton Retry { get; } = Kit.Button(Tone.Confirm, Texts.Get("NoNetworkRetry"), 200, 52);

    public override bool HoldsTheGame => true;
}
