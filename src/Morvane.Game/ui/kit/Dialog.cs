namespace Morvane.Game;

/// <summary>
/// A panel over the whole canvas that dims and blocks what lies beneath. Most have one window, their child 0, which
/// one of the <c>Frame</c> calls makes.
/// </summary>
public abstract class Dialog : ColorBox
{
    private const float NoticeWidth = 440;
    private const float EmblemRoom = 116;
    private const float EmblemSize = 84;
    private const float AnswerGap = 12;
    private const float LiftAboveCentre = 16;

    protected Dialog()
        : base(Theme.Dim) => this.Fill().Blocking();

    /// <summary>Whether the game waits for this box. The back key is then the box's, and never reaches what lies beneath.</summary>
    public virtual bool HoldsTheGame => false;

    /// <summary>What the back key presses on a box that holds the game: its way out, where it has one that loses nothing.</summary>
    public virtual Button? BackButton => null;

    /// <summary>Gives the back key to the topmost box that holds the game, and says whether there was one.</summary>
    public static bool TakeBack(Runtime runtime)
    {
        var box = runtime.Root.Descendants().OfType<Dialog>().LastOrDefault(held => held is { HoldsTheGame: true, IsActiveInTree: true });
        if (box is { BackButton: { } button } && runtime.Input.BackPressed)
            runtime.Input.Click(button);
        return box is not null;
    }

    /// <summary>Adds a centred window that stacks the children and is as high as they need.</summary>
    protected FittedWindow Frame(float width, params ReadOnlySpan<Node> children) =>
        Present(new FittedWindow { Width = width }.With(children));

    /// <summary>Adds a centred window in which the children place themselves.</summary>
    protected Window Frame(float width, float height, params ReadOnlySpan<Node> children) =>
        Present(new Window().Sized(width, height).With(children));

    /// <summary>Adds such a window, and over its corner a close button that is the dialog's next child, not one of the window's.</summary>
    protected Window FrameWithClose(Widget close, float width, float height, params ReadOnlySpan<Node> children)
    {
        var window = Frame(width, height, children);
        var corner = window.Position + new Vector2(width - close.Width, close.Height - height) / 2 + close.Position;
        Add(close.Dock(Align.Centre, corner.X, corner.Y));
        return window;
    }

    /// <summary>Adds a window that stacks the children beneath a glowing picture, which is its last child.</summary>
    protected FittedWindow FrameUnder(Image emblem, params ReadOnlySpan<Node> children)
    {
        var picture = new Widget().Across(Theme.HeaderHeight + 4, EmblemRoom).Floating().With(
            Kit.Rays(EmblemRoom, Theme.Gold.Faded(0.35f)).Dock(Align.Centre),
            Kit.Halo(EmblemRoom, Theme.Gold.Faded(0.4f)).Dock(Align.Centre),
            emblem.Sized(EmblemSize).Dock(Align.Centre));
        var padding = new Insets(Theme.Margin, Theme.HeaderHeight + 8 + EmblemRoom, Theme.Margin, 24);
        return Present(new FittedWindow { Width = NoticeWidth, Padding = padding }.With(children).With(picture));
    }

    /// <summary>Adds a window without a title: the message, its answers from right to left, and a sign on the upper edge.</summary>
    protected FittedWindow FrameMessage(string sign, string message, params Widget[] answers)
    {
        foreach (var (place, answer) in answers.Index())
            answer.Dock(Align.Bottom, ((answers.Length - 1) / 2f - place) * (answer.Width + AnswerGap), -24).Floating();

        var padding = new Insets(Theme.Margin, 48, Theme.Margin, answers[0].Height + 44);
        return Present(new FittedWindow(hasHeader: false) { Width = NoticeWidth, Padding = padding }
            .With(Kit.Paragraph(message, size: 17, color: Theme.Text))
            .With(answers)
            .With(Kit.Icon(sign, 56).Dock(Align.Top, 0, -22).Floating()));
    }

    /// <summary>Adds any widget as a centred window that pops in.</summary>
    protected T Present<T>(T window)
        where T : Widget => Add(Staged(window));

    /// <summary>Centres a window and makes it pop in.</summary>
    private protected static T Staged<T>(T window)
        where T : Widget => window.Dock(Align.Centre, 0, -LiftAboveCentre).Carrying(new PopIn());
}
