/*
 * Moves a widget's scale between defaultScale and maxScale in frame-by-frame routines. Pointer
 * events stop whatever is running before they start a routine, while a click grows and then
 * shrinks the widget only if neither flag is set. Each loop's condition sets its own flag, and
 * clickEffect watches isRunningI to learn when growing is over.
 */
namespace Morvane.Game;

/// <summary>Swells a widget under the pointer, or for a moment when it is clicked.</summary>
public sealed class HoverAnimation : Component
{
    private const float ShrinkPerFrame = 0.02f;

    public float maxScale = 1.2f;
    public float defaultScale = 1;
    public float animationSpeed = 2;
    public bool animateOnClick;
    public bool animateOnHover = true;

    public bool isRunningI { get; private set; }

    public bool isRunningD { get; private set; }

    protected override void OnCreate()
    {
        var widget = (Widget)Node;
        widget.On(PointerEvent.Enter, () => OnHover(IncreaseSize()));
        widget.On(PointerEvent.Leave, () => OnHover(DecreaseSize()));
        if (animateOnClick)
            widget.OnClick(OnClick);
    }

    // A button that closes its own panel is hidden under the pointer and never hears it leave.
    protected override void OnDisable()
    {
        StopRuns();
        Node.Scale = new Vector2(defaultScale);
    }

    private void OnHover(IEnumerable<Wait> run)
    {
        if (!animateOnHover)
            return;

        StopRuns();
        Run(run);
    }

    private void OnClick()
    {
        if (!isRunningI && !isRunningD)
            Run(clickEffect());
    }

    private void StopRuns()
    {
        StopRoutines();
        // A stopped routine never reaches its loop condition again, so a flag left true would make
        // OnClick ignore later clicks.
        isRunningI = isRunningD = false;
    }

    private IEnumerable<Wait> IncreaseSize()
    {
        var step = Time.Delta * animationSpeed;
        while (isRunningI = Node.Scale.X < maxScale)
        {
            Resize(step);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> DecreaseSize()
    {
        while (isRunningD = Node.Scale.X > defaultScale)
        {
            // The same amount each frame, whatever the frame time: by default 2 * 0.02 = 0.04, so
            // 1.2 shrinks to 1 in about five frames.
            Resize(-animationSpeed * ShrinkPerFrame);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> clickEffect()
    {
        Run(IncreaseSize());
        while (isRunningI)
            yield return Wait.Frame;
        Run(DecreaseSize());
    }

    private void Resize(float step) =>
        Node.Scale = Vector2.Clamp(Node.Scale + new Vector2(step), new Vector2(defaultScale), new Vector2(maxScale));
}
