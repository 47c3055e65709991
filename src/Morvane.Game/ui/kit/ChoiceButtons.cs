namespace Morvane.Game;

/// <summary>A row of buttons of which the chosen one is yellow and the others grey.</summary>
public sealed class ChoiceButtons : Row
{
    public ChoiceButtons(IEnumerable<string> captions, float buttonWidth)
        : base(height: 40, gap: 4)
    {
        Buttons = [.. captions.Select(caption => Kit.Button(Tone.Muted, caption, buttonWidth, Height))];
        this.With(Buttons);
    }

    public IReadOnlyList<TextButton> Buttons { get; }

    public void Choose(int chosen)
    {
        foreach (var (index, button) in Buttons.Index())
            button.Tone = index == chosen ? Tone.Gold : Tone.Muted;
    }
}
