namespace Morvane.Game;

/// <summary>Glides a widget into place whenever it is shown, slowing as it arrives.</summary>
public sealed class PositionLerpAnimation : Component
{
    // Covering a fraction of the rest never quite arrives; closer than this, it has.
    private const float Arrived = 0.05f;

    public Vector2 initialPos;
    public Vector2 finalPos;
    public float animationSpeed = 5;

    /// <summary>Always starts from a positive y.</summary>
    public bool topbottomAnim;

    protected override void OnEnable()
    {
        if (topbottomAnim)
            initialPos.Y = Math.Abs(initialPos.Y);
        Node.Position = initialPos;
        Run(Glide());
    }

    private IEnumerable<Wait> Glide()
    {
        while (Vector2.Distance(Node.Position, finalPos) > Arrived)
        {
            Node.Position = Vector2.Lerp(Node.Position, finalPos, Ease.Linear(Time.Delta * animationSpeed));
            yield return Wait.Frame;
        }

        Node.Position = finalPos;
    }
}
