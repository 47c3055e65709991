/*
 * Lays out a name field with a check button beside it and a confirm button below, and leaves the
 * texts, the clicks and the order of checking and confirming to its user.
 */
namespace Morvane.Game;

/// <summary>Takes a new account's name, to be checked and then confirmed.</summary>
public sealed class NicknamePanel : Dialog
{
    public NicknamePanel() => FrameUnder(
        Kit.Icon("UI/MainScene/Avatar"), Title, Contents, new Row(48, gap: 8).With(Field.Sized(248, 48), Check), Confirm.At(0, 4));

    public Label Title { get; } = Kit.Title();
    public Label Contents { get; } = Kit.Paragraph();
    public InputField Field { get; } = Kit.Field(maxLength: 20);
    public TextButton Check { get; } = Kit.Button(Tone.Neutral, width: 128);
    public TextButton Confirm { get; } = Kit.Button(Tone.Confirm, width: Theme.WideButton, height: 56);
}
