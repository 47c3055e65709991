namespace Morvane.Game;

/// <summary>A button with a caption (child 0) above what it costs.</summary>
public class CostButton : ToneButton
{
    public CostButton(Tone tone, string currency, float width, string caption = "")
        : base(tone)
    {
        Caption = Kit.Text(caption, 17).Across(4, 24, margin: 8);
        Price = new Amount(currency, size: 14).Dock(Align.Top, 0, 28);
        this.Sized(width, 60).Lively().With(Caption, Price);
    }

    public Label Caption { get; }

    public Amount Price { get; }
}
