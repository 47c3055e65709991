/*
 * Lays out one advert buff and switches its look between running and waiting. Its owner sets
 * IsRunning, fills Usage and handles clicks on Start; the row itself starts no buff and keeps no
 * time.
 */
namespace Morvane.Game;

/// <summary>One buff: what it does, how often it was used today, and its button.</summary>
public sealed class AdsPassiveRow : Image
{
    private readonly Image mRays = Kit.Rays(84, Theme.Gold).Dock(Align.Centre);
    private readonly Image mAdvert = Kit.Icon("UI/Icon/Advert", 28).Dock(Align.TopLeft, -8, -10);

    public AdsPassiveRow(int buff)
        : base("UI/Kit/Raised")
    {
        // AdsPassivePanelUI writes its captions to children 1, 5 and 6, so a child put in before
        // them would shift the texts to the wrong places.
        this.Across(0, 100).With(
            Kit.Well().At(10, 9, 80, 80).With(mRays, Kit.Icon(BuffBadge.IconOf(buff), 64).Dock(Align.Centre)),
            Kit.Text(size: Theme.HeadingSize, align: Align.Left, color: Theme.Gold).At(102, 10, 216, 28),
            Kit.Text("×3", Theme.HeadingSize, color: Theme.Good).At(58, 64, 34, 28),
            Kit.Icon("UI/Icon/Clock", 20).At(101, 66),
            Start.Dock(Align.TopRight, -10, 16).With(mAdvert),
            Kit.Text(align: Align.Left).At(102, 38, 216, 24),
            Kit.Text(size: Theme.SmallSize, align: Align.Left, color: Theme.SoftText).At(126, 65, 192, 22),
            Usage.Sized(116, 22).Dock(Align.TopRight, -10, 66));
    }

    /// <summary>
    /// Has no caption until IsRunning is set for the first time.
    /// </summary>
    public TextButton Start { get; } = Kit.Button(Tone.Magic, width: 116);
    public Label Usage { get; } = Kit.Text(size: Theme.SmallSize, color: Theme.SoftText);

    /// <summary>
    /// The state lives in the rays' Active flag, with no field beside it. Setting it also changes
    /// the advert mark, tone and caption, so these agree only if changes go through this property
    /// and not to the rays directly.
    /// </summary>
    public bool IsRunning
    {
        get => mRays.Active;
        set
        {
            mRays.Active = value;
            mAdvert.Active = !value;
            Start.Tone = value ? Tone.Confirm : Tone.Magic;
            Start.Text = value ? Texts.Get("BuffRunning") : Texts.Get("BuffStart");
        }
    }
}
