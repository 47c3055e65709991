namespace Morvane.Game;

/// <summary>Fades a widget and its children in after a pause: once, or whenever it is shown.</summary>
public sealed class CanvasGroupAnimation : Component
{
    public float startDelay = 0.1f;

    /// <summary>Opacity gained in a second.</summary>
    public int animationSpeed = 1;

    /// <summary>Fades at every showing rather than only at the first.</summary>
    public bool onEnable;

    /// <summary>Adds one more fade at the first showing.</summary>
    public bool onEnableAndStart;

    private Widget cg => (Widget)Node;

    public void Delay() => Run(fadeIn());

    protected override void OnCreate() => cg.Opacity = 0;

    protected override void OnEnable()
    {
        if (!onEnable)
            return;

        cg.Opacity = 0;
        After(startDelay, Delay);
    }

    protected override void OnStart()
    {
        if (!onEnable)
            After(startDelay, Delay);
        if (onEnableAndStart)
            After(startDelay, Delay);
    }

    private IEnumerable<Wait> fadeIn()
    {
        while (cg.Opacity < 1)
        {
            cg.Opacity = Math.Min(1, cg.Opacity + Time.Delta * animationSpeed);
            yield return Wait.Frame;
        }
    }
}
