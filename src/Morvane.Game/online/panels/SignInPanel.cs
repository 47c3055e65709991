namespace Morvane.Game;

/// <summary>Offers to sign in with the games service.</summary>
public sealed class SignInPanel : EmblemDialog
{
    public SignInPanel() => FrameUnder("UI/Icon/Key", Title, Contents, SignIn.At(0, 4));

    public Label Title { get; } = Kit.Title();
    public Label Contents { get; } = Kit.Paragraph(size: 16);
    public TextButton SignIn { get; } = Kit.Button(Tone.Confirm, width: ButtonWidth, height: 56);
}
