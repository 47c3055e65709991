/*
 * Moves components through starting, updating and destruction by way of queues that are filled
 * during callbacks and emptied here. StartPending puts a component on the update lists its type
 * needs, Update and LateUpdate walk those lists, and FinishDestructions clears the dead from them.
 * Settle alternates destruction and starting until both queues are empty.
 */
using System.Reflection;

namespace Morvane.Engine;

/// <summary>Keeps the lists of who is to be started, updated and destroyed, and works through them.</summary>
internal sealed class Lifecycle(Runtime runtime)
{
    private readonly Dictionary<Type, Kind> mKinds = [];
    private readonly List<Component> mUpdating = [];
    private readonly List<Component> mLateUpdating = [];
    private readonly Queue<object> mDying = [];
    private readonly PriorityQueue<Component, (int Order, long Arrival)> mStarting = new();
    private long mArrivals;

    public List<Node> Tagged { get; } = [];

    public void Register(Component component) => KindOf(component).Instances.Add(component);

    public void Unregister(Component component) => KindOf(component).Instances.Remove(component);

    /// <summary>
    /// Matches the exact type, not types derived from it. Instances stay registered until their
    /// destruction is finished, hence the test for life.
    /// </summary>
    public Component? FirstOfType(Type type) =>
        mKinds.TryGetValue(type, out var kind) ? kind.Instances.Find(static component => component.IsAlive) : null;

    /// <summary>
    /// The arrival number keeps equal orders first come, first served, which the priority queue
    /// alone does not promise.
    /// </summary>
    public void QueueStart(Component component) => mStarting.Enqueue(component, (component.StartOrder, mArrivals++));

    public void QueueDestruction(Node node) => mDying.Enqueue(node);

    public void QueueDestruction(Component component) => mDying.Enqueue(component);

    public void StartPending()
    {
        while (mStarting.TryDequeue(out var component, out _))
        {
            // A component enabled twice before its start is queued twice, and HasStarted drops the
            // second entry. One that is not running is dropped too, and is queued again when next
            // enabled.
            if (component.HasStarted || !component.IsRunning)
                continue;

            var kind = KindOf(component);
            if (kind.Updates)
                mUpdating.Add(component);
            if (kind.LateUpdates)
                mLateUpdating.Add(component);
            runtime.Guard(component, static starting => starting.Start());
        }
    }

    public void Update() => CallRunning(mUpdating, static component => component.Update());

    public void LateUpdate() => CallRunning(mLateUpdating, static component => component.LateUpdate());

    /// <summary>Finishes destructions and starts what they made, so that nothing is ever drawn half made.</summary>
    public void Settle()
    {
        while (mDying.Count > 0 || mStarting.Count > 0)
        {
            FinishDestructions();
            StartPending();
        }
    }

    public void FinishDestructions()
    {
        if (mDying.Count == 0)
            return;

        // OnDestroy may queue further destructions, which this same loop picks up.
        while (mDying.TryDequeue(out var dying))
        {
            if (dying is Node node)
            {
                node.FinishDestruction();
            }
            else if (dying is Component component)
            {
                component.FinishDestruction();
                // Taken off its node only after OnDisable and OnDestroy have run.
                component.Node.RemoveComponent(component);
            }
        }

        // Only the dead leave; disabled components keep their place and are passed over by
        // CallRunning.
        mUpdating.RemoveAll(static component => !component.IsAlive);
        mLateUpdating.RemoveAll(static component => !component.IsAlive);
    }

    private void CallRunning(List<Component> components, Action<Component> callback)
    {
        for (var i = 0; i < components.Count; i++)
        {
            // Asked just before each call, as an earlier callback in the same pass may have
            // disabled or destroyed this one.
            if (components[i].IsRunning)
                runtime.Guard(components[i], callback);
        }
    }

    private Kind KindOf(Component component)
    {
        // The reflection is done once per type, when its first component is seen.
        var type = component.GetType();
        if (!mKinds.TryGetValue(type, out var kind))
            mKinds[type] = kind = new Kind(Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));
        return kind;
    }

    // Most components never update; knowing which keeps them out of every step.
    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private sealed record Kind(bool Updates, bool LateUpdates)
    {
        public List<Component> Instances { get; } = [];
    }
}
