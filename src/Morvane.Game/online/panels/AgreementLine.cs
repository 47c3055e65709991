namespace Morvane.Game;

/// <summary>One thing to agree to. Its caption ticks the box as well.</summary>
public sealed class AgreementLine : Image
{
    public AgreementLine()
        : base("UI/Kit/Raised") => this.Across(0, 64, margin: 20).With(
        Box.Dock(Align.Left, 14),
        Caption.Fill(58, 4, 108, 4).Clicking(() => IsAgreed = !IsAgreed),
        View.Dock(Align.Right, -12));

    public Toggle Box { get; } = Kit.CheckBox();
    public Label Caption { get; } = Kit.Text(align: Align.Left);
    public TextButton View { get; } = Kit.Button(Tone.Neutral, width: 88, height: 40);

    public bool IsAgreed
    {
        get => Box.IsOn;
        set => Box.IsOn = value;
    }
}
