/*
 * Stacks a title, a text and a sign-in button under a key icon; its user supplies the words and
 * the click.
 */
namespace Morvane.Game;

/// <summary>Offers to sign in with the games service.</summary>
public sealed class SignInPanel : Dialog
{
    public SignInPanel() => FrameUnder(Kit.Icon("UI/Icon/Key"), Title, Contents, SignIn.At(0, 4));

    public Label Title { get; } = Kit.Title();
    public Label Contents { get; } = Kit.Paragraph(size: 16);
    public TextButton SignIn { get; } = Kit.Button(Tone.Confirm, width: Theme.WideButton, height: 56);
}
