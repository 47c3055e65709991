namespace Morvane.Game;

/// <summary>The way to the next summon level, and the button for the gift of the last one.</summary>
public sealed class SummonLevelBar : Image
{
    private readonly Image mFilling = new Image(Theme.BarSkin(Tone.Gold)).Fill(2);

    public SummonLevelBar()
        : base("UI/Kit/Track") => this.With(mFilling, Figures, Claim.Dock(Align.Right, 56, -8), GiftMarker.Dock(Align.Right, 60, -28));

    public Label Figures { get; } = Kit.Text(size: Theme.SmallSize).Fill(4, 0, 4, 0);

    public ToneButton Claim { get; } = Kit.IconButton(Tone.Muted, "UI/Icon/Gift", 48);

    public Image GiftMarker { get; } = Kit.RedDot();

    /// <param name="level">Counted from 0.</param>
    public static string TitleOf(int level) => $"{Texts.Get("SummonLevel")} {level + 1}";

    /// <summary>Without a need, at the highest level, the bar is full.</summary>
    public void Show(int count, int? need, bool hasGift)
    {
        mFilling.FillAmount = (float)count / need ?? 1;
        Figures.Text = need is null ? $"{Texts.Get("MaxLev")} ({count})" : $"{count}/{need}";
        GiftMarker.Active = hasGift;
        Claim.Tone = hasGift ? Tone.Gold : Tone.Muted;
    }
}
