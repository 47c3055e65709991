/*
 * Slides a node between initialPos and finalPos, with Slide doing the work in both directions and
 * closing also deactivating the node at the end.
 */
namespace Morvane.Game;

/// <summary>Slides a widget in at an even pace, or out again and then hides it.</summary>
public sealed class PositionAnimation : Component
{
    public Vector2 initialPos;
    public Vector2 finalPos;
    public float animationSpeed = 5;

    public void OnOpenPanel() => Run(PositionOpenAnimation());

    public void OnClosePanel() => Run(PositionCloseAnimation());

    private IEnumerable<Wait> PositionOpenAnimation() => Slide(initialPos, finalPos);

    private IEnumerable<Wait> PositionCloseAnimation()
    {
        // Passes on each wait of the slide, so that the node is hidden only after the last one.
        foreach (var wait in Slide(finalPos, initialPos))
            yield return wait;
        Node.Active = false;
    }

    private IEnumerable<Wait> Slide(Vector2 from, Vector2 to)
    {
        for (var t = 0f; t < 1;)
        {
            // Speed is slides per second: at 5, one takes about 0.2 seconds.
            t += Time.Delta * animationSpeed;
            Node.Position = Vector2.Lerp(from, to, Ease.Linear(t));
            yield return Wait.Frame;
        }
    }
}
