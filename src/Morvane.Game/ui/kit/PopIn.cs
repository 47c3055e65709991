namespace Morvane.Game;

/// <summary>Grows a widget into place whenever it is shown. In real time, since error menus open while the game is stopped.</summary>
public sealed class PopIn : Component
{
    public float Seconds { get; init; } = 0.16f;

    public float FromScale { get; init; } = 0.88f;

    protected override void OnEnable() => Run(Grow());

    private IEnumerable<Wait> Grow()
    {
        for (var elapsed = 0f; elapsed < Seconds; elapsed += 1f / Runtime.StepsPerSecond)
        {
            Node.Scale = new Vector2(float.Lerp(FromScale, 1, Ease.OutBack(elapsed / Seconds)));
            yield return Wait.Frame;
        }

        Node.Scale = Vector2.One;
    }
}
