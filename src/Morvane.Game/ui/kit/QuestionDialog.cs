namespace Morvane.Game;

/// <summary>A question that is answered with yes or no. Its owner closes it.</summary>
public sealed class QuestionDialog : Dialog
{
    public QuestionDialog(string question) =>
        Present(new FittedWindow(hasHeader: false) { Width = 440, Padding = new Insets(Theme.Margin, 48, Theme.Margin, 24) }.With(
            Kit.Paragraph(question, size: 17, color: Theme.Text),
            new Row(Theme.ButtonHeight + 8, gap: 12).With(No, Yes),
            Kit.Icon("UI/Icon/Warning", 56).Dock(Align.Top, 0, -22).Floating()));

    public TextButton Yes { get; } = Kit.Button(Tone.Confirm, Texts.Get("Yes"));
    public TextButton No { get; } = Kit.Button(Tone.Neutral, Texts.Get("No"));
}
