namespace Morvane.Game;

/// <summary>Asks a new player to accept the privacy policy and the terms of use.</summary>
public sealed class AgreementPanel : Dialog
{
    public AgreementPanel()
    {
        Frame(460, Title, Contents, Privacy, Terms, new Row(60, gap: 8).With(AgreeToAll, Start)).Dock(Align.Centre, 0, 8);
        AddComponent(new PlayGameAgreeUI());
    }

    public Label Title { get; } = Kit.Title();
    public Label Contents { get; } = Kit.Paragraph(size: 16);
    public AgreementLine Privacy { get; } = new();
    public AgreementLine Terms { get; } = new();
    public TextButton AgreeToAll { get; } = Kit.Button(Tone.Neutral, width: 206, height: 52);
    public TextButton Start { get; } = Kit.Button(Tone.Confirm, width: 206, height: 52);
}

/// <summary>Binds nothing: <see cref="StartGlobalUiManager"/> writes this panel's texts.</summary>
public sealed class PlayGameAgreeUI() : CaptionBinder();
