/*
 * Components add themselves when enabled, and Step drops those no longer running, takes one
 * snapshot of collider shapes and hands it to each trigger in turn.
 */
using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>Tests every trigger against every collider once a step. A field holds too few of either for anything cleverer to pay.</summary>
internal sealed class Contacts : IEngineSystem
{
    private readonly List<(CircleCollider Collider, Circle Shape)> mBodies = [];
    private readonly List<CircleCollider> mColliders = [];
    private readonly List<CircleTrigger> mTriggers = [];

    public void Add(CircleCollider collider) => AddOnce(mColliders, collider);

    public void Add(CircleTrigger trigger) => AddOnce(mTriggers, trigger);

    public void Step()
    {
        mColliders.RemoveAll(static collider => !collider.IsRunning);
        mTriggers.RemoveAll(static trigger => !trigger.IsRunning);
        mBodies.Clear();
        foreach (var collider in mColliders)
            mBodies.Add((collider, Circle.Around(collider.Node, collider.Radius)));
        // Handlers run inside Sense and may add triggers; the count taken beforehand leaves those
        // for the next step.
        for (int i = 0, count = mTriggers.Count; i < count; i++)
            mTriggers[i].Sense(CollectionsMarshal.AsSpan(mBodies));
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        // A component switched off and on between steps is still listed.
        if (!list.Contains(item))
            list.Add(item);
    }
}
