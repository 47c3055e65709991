namespace Morvane.Game;

/// <summary>The speed or auto battle button: grey when off, lime and framed when on.</summary>
public sealed class SwitchButton : Button
{
    private readonly Image mIndicator = Kit.Selection();

    public SwitchButton()
        : base(Sprites.Find("UI/Kit/Plate")) => this.Fill().Lively().With(Caption, mIndicator);

    public Label Caption { get; } = Kit.Text(size: Theme.HeadingSize - 1).Fill(6, 3, 6, 4);

    public bool IsOn => mIndicator.Active;

    public void Show(bool isOn, string caption) =>
        (mIndicator.Active, Caption.Text) = (isOn, $"<color={(isOn ? "#C8FF00" : "#8C8C8C")}>{caption}</color>");
}
