/*
 * Builds the widget tree of the start scene and keeps its parts as properties, which the two start
 * managers fill and switch. The constructor only arranges the parts and sets their first state;
 * StartUIManager then shows and hides the groups and panels as signing in and loading proceed.
 * Sway runs on every step and animates the logo, the glow and the loading text by the clock alone.
 */
namespace Morvane.Game;

/// <summary>The start scene's canvas. One of the loading text, the start button and the progress bar shows at its foot.</summary>
public sealed class StartScreen : Widget
{
    private const float LogoTop = 72;
    private const float ToastsTop = 660;

    private readonly Image mStartGlow = Kit.Halo(400, Theme.Gold).Dock(Align.Centre);

    /// <summary>
    /// The parts already exist here, since C# runs property initialisers before a constructor's
    /// body.
    /// </summary>
    public StartScreen()
        : base("Canvas")
    {
        Tag = "Canvas";
        (mStartGlow.Stretches, mStartGlow.Height) = (true, 170);
        this.Fill().EveryStep(Sway).With(
            Kit.Inline($"v{MorvaneGame.Version}", Theme.SmallSize, Theme.FaintText).Dock(Align.BottomRight, -12, -8),
            LoadingText,
            StartGroup.With(mStartGlow, Start.Dock(Align.Centre)),
            ProgressGroup.With(ProgressCaption.Across(0, 32), Progress.Dock(Align.Top, 0, 40)),
            Agreement.Hidden(),
            SignIn.Hidden(),
            Nickname.Hidden(),
            Update.Hidden(),
            Logo.PassThrough(),
            DeadEnd,
            Toasts.At(0, ToastsTop));
        // Gives the bar a reading before loading begins, because RunLoadingStep writes to it only
        // after a step has succeeded.
        Progress.Show(0, "0%");
        Start.Label.FontSize = 26;
    }

    /// <summary>
    /// Has a size but no place of its own: Sway docks it.
    /// </summary>
    public Image Logo { get; } = new Image().Sized(480, 180);
    public Label LoadingText { get; } = Kit.Text(size: Theme.HeadingSize).Across(848, 40).Hidden();
    /// <summary>
    /// Not hidden like the groups around it, so ShowDeadEnd has only to set its text.
    /// </summary>
    public Label DeadEnd { get; } = Kit.Paragraph(color: Theme.Text).Across(836, 64, margin: 40);
    public Widget StartGroup { get; } = new Widget().Across(832, 72).Carrying(new PopIn()).Hidden();
    public TextButton Start { get; } = Kit.Button(Tone.Gold, width: 280, height: 72);
    public Widget ProgressGroup { get; } = new Widget().Across(828, 72).Hidden();
    public Label ProgressCaption { get; } = Kit.Text(size: Theme.HeadingSize);
    public Bar Progress { get; } = new(Tone.Gold, 400, 24);
    public AgreementPanel Agreement { get; } = new();
    public SignInPanel SignIn { get; } = new();
    public NicknamePanel Nickname { get; } = new();
    public VersionUpdatePanel Update { get; } = new();
    public Toasts Toasts { get; } = new();

    /// <summary>
    /// Each value is a middle plus or minus a sine: the logo's offset runs from 68 to 76, the
    /// glow's opacity from 0.2 to 0.6 and the text's from 0.5 to 1.
    /// </summary>
    private void Sway()
    {
        var time = (float)Time.RealNow;
        Logo.Dock(Align.Top, 0, LogoTop + 4 * MathF.Sin(1.4f * time));
        mStartGlow.Opacity = 0.4f + 0.2f * MathF.Sin(3 * time);
        LoadingText.Opacity = 0.75f + 0.25f * MathF.Sin(5 * time);
    }
}

public sealed class StartQuitPanelUI()
    : CaptionBinder(("0/0", "QuitTitle"), ("0/1", "QuitContents2"), ("0/2/0", "QuitButton2"), ("0/3/0", "ReviewButton"));
