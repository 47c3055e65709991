namespace Morvane.Game;

/// <summary>Removes its node's parent once the node's animator has played its clip.</summary>
public sealed class AnimationAutoDestroy : Component
{
    public float delay { get; init; }

    protected override void OnStart() => Node.Parent?.DestroyAfter((Node.Get<Animator>()?.StateLength ?? 0) + delay);
}
