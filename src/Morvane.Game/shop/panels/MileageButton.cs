namespace Morvane.Game;

/// <summary>Opens the mileage shop. Its caption, child 0, stands over the player's mile points.</summary>
public sealed class MileageButton : ToneButton
{
    public MileageButton()
        : base(Tone.Confirm) => this.Sized(168, 44).Lively().With(
        Kit.Text(size: Theme.SmallSize).Fill(40, 2, 6, 23),
        Kit.Icon(Icons.Mileage, 36).Dock(Align.Left, 5, -2));

    public void ShowBalance(Label balance)
    {
        (balance.FontSize, balance.Color) = (Theme.SmallSize, Theme.Gold);
        Add(balance.Fill(40, 18, 6, 7));
    }
}
