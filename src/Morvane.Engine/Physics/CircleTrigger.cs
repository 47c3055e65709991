namespace Morvane.Engine;

/// <summary>
/// An area that reports colliders as they come and go, those already inside when it starts included.
/// A collider that is hidden or destroyed counts as leaving. The radius scales with the node.
/// </summary>
public sealed class CircleTrigger(float radius) : Component
{
    private List<CircleCollider> mInside = [];
    private List<CircleCollider> mBefore = [];

    public event Action<Node>? Entered;

    public event Action<Node>? Exited;

    public float Radius { get; set; } = radius;

    internal void Sense(ReadOnlySpan<(CircleCollider Collider, Circle Shape)> bodies)
    {
        (mInside, mBefore) = (mBefore, mInside);
        mInside.Clear();
        var area = Circle.Around(Node, Radius);
        var isSame = true;
        foreach (var (collider, shape) in bodies)
        {
            if (!area.Overlaps(shape))
                continue;
            isSame &= mInside.Count < mBefore.Count && mBefore[mInside.Count] == collider;
            mInside.Add(collider);
        }
        if (isSame && mInside.Count == mBefore.Count)
            return;
        Report(Exited, mBefore, except: mInside);
        Report(Entered, mInside, except: mBefore);
    }

    protected override void OnEnable() => Runtime.Shared<Contacts>().Add(this);

    private static void Report(Action<Node>? handler, List<CircleCollider> colliders, List<CircleCollider> except)
    {
        foreach (var collider in colliders)
        {
            if (!except.Contains(collider))
                handler?.Invoke(collider.Node);
        }
    }
}
