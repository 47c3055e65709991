namespace Morvane.Game;

/// <summary>Summons for an advert. It shows how many cards that brings, its rest, and (child 7) the uses made today.</summary>
public sealed class AdvertButton : ToneButton
{
    public AdvertButton(AdsSlot slot)
        : base(Tone.Magic) => this.Lively().With(
        Kit.Icon("UI/Icon/Advert", 26).At(18, 3),
        Kit.Text($"×{slot.Cards}", align: Align.Left).At(48, 4, 44, 26),
        Rest,
        Kit.Filler(), Kit.Filler(), Kit.Filler(), Kit.Filler(),
        Uses);

    public Label Rest { get; } = Kit.Text(size: Theme.SmallSize).At(6, 28, 48, 22);

    public Label Uses { get; } = Kit.Text(size: Theme.SmallSize).At(52, 28, 38, 22);
}
