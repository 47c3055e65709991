namespace Morvane.Game;

/// <summary>
/// A panel over the whole canvas that dims and blocks what lies beneath. Most have one window, their child 0, which
/// one of the <c>Frame</c> calls makes.
/// </summary>
public abstract class Dialog : ColorBox
{
    protected Dialog()
        : base(Theme.Dim) => this.Fill().Blocking();

    /// <summary>Adds a centred window that stacks the children and is as high as they need.</summary>
    protected FittedWindow Frame(float width, params ReadOnlySpan<Node> children) =>
        Present(new FittedWindow { Width = width }.With(children));

    /// <summary>Adds a centred window in which the children place themselves.</summary>
    protected Window Frame(float width, float height, params ReadOnlySpan<Node> children) =>
        Present(new Window().Sized(width, height).With(children));

    /// <summary>Adds any widget as a centred window that pops in.</summary>
    protected T Present<T>(T window)
        where T : Widget => Add(window.Dock(Align.Centre, 0, -16).Carrying(new PopIn()));
}
