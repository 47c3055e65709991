namespace Morvane.Game;

/// <summary>Destroys its node once the node's animation has played.</summary>
public class UIAutoDestroy : Component
{
    /// <summary>Seconds to stay after the animation's end.</summary>
    public float delay;

    protected virtual Node? Doomed => Node;

    protected override void OnStart() => Doomed?.DestroyAfter((Node.Get<Animator>()?.StateLength ?? 0) + delay);
}
