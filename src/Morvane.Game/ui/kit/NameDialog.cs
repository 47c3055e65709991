namespace Morvane.Game;

/// <summary>Asks for a name. The binder gives it its title (0/0), its hint (0/0/0) and its buttons' captions (0/1/0, 0/2/0).</summary>
public sealed class NameDialog : Dialog
{
    public NameDialog(int maxLength, CaptionBinder captions)
    {
        Input = Kit.Field(maxLength: maxLength);
        Frame(
            width: 420,
            height: 252,
            Kit.Title().With(Kit.Text(color: Theme.SoftText).Across(64, 28, margin: -32)),
            Confirm.Dock(Align.BottomRight, -44, -24),
            Cancel.Dock(Align.BottomLeft, 44, -24),
            Input.Across(108, 48, margin: 44));
        AddComponent(captions);
    }

    public InputField Input { get; }
    public TextButton Confirm { get; } = Kit.Button(Tone.Confirm);
    public TextButton Cancel { get; } = Kit.Button(Tone.Neutral);
}
