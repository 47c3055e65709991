namespace Morvane.Game;

/// <summary>A button with a caption as child 0.</summary>
public sealed class TextButton : ToneButton
{
    // The lip takes the lowest units, so the face's centre lies a little above the box's.
    public TextButton(Tone tone, string text, float fontSize)
        : base(tone) => Label = Add(Kit.Text(text, fontSize).Fill(8, 2, 8, 6));

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
