namespace Morvane.Game;

/// <summary>A question that is answered with yes or no. Its owner closes it.</summary>
public sealed class QuestionDialog : Dialog
{
    public QuestionDialog(string question) => FrameMessage("UI/Icon/Warning", question, Yes, No);

    public TextButton Yes { get; } = Kit.Button(Tone.Confirm, Texts.Get("Yes"));
    public TextButton No { get; } = Kit.Button(Tone.Neutral, Texts.Get("No"));
}
