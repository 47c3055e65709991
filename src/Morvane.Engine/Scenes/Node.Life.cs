namespace Morvane.Engine;

// A node's components, and its way from creation to destruction.
public partial class Node
{
    private List<Component>? mComponents;
    private Runtime? mRuntime;

    /// <summary>False from the call of <see cref="Destroy"/> on this node or an ancestor.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The node's own switch. It shows and runs only while its ancestors' are on as well.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    } = true;

    /// <summary>In the game, alive, and active all the way up.</summary>
    public bool IsActiveInTree { get; private set; }

    public IReadOnlyList<Component> Components => (IReadOnlyList<Component>?)mComponents ?? [];

    public Runtime Runtime => mRuntime ?? Runtime.Current;

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Bind(this);
        (mComponents ??= []).Add(component);
        if (mRuntime is not null && IsAlive)
        {
            mRuntime.Lifecycle.Register(component);
            component.Create();
        }

        return component;
    }

    /// <summary>The node's first component of the type, if it has one.</summary>
    public T? Get<T>()
        where T : class
    {
        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i] is T match && !Components[i].IsRemoved)
                return match;
        }

        return null;
    }

    /// <summary>
    /// Leaves the parent and counts as absent at once; the components hear of it at the end of the step.
    /// Calling it again does nothing.
    /// </summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;

        LeaveParent();
        MarkDestroyed();
        mRuntime?.Lifecycle.QueueDestruction(this);
    }

    /// <summary>Destroys the node after this much game time, whether or not it is active then.</summary>
    public void DestroyAfter(double seconds) => Runtime.Scheduler.After(this, null, seconds, Destroy);

    public void DestroyChildren()
    {
        // A destroyed node's children went with it, and stay listed.
        while (IsAlive && mChildren is [.., var last])
            last.Destroy();
    }

    internal void Attach(Runtime runtime) => Enter(runtime, this);

    internal void RemoveComponent(Component component) => mComponents?.Remove(component);

    internal void FinishDestruction()
    {
        for (var i = 0; i < Components.Count; i++)
            Components[i].FinishDestruction();
        for (var i = 0; i < Children.Count; i++)
            Children[i].FinishDestruction();
        OnDestroyed();
    }

    /// <summary><see cref="IsActiveInTree"/> changed.</summary>
    protected virtual void OnActivityChanged()
    {
    }

    /// <summary>The place to free what the node holds.</summary>
    protected virtual void OnDestroyed()
    {
    }

    private static void Enter(Runtime runtime, params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            node.Register(runtime);
        foreach (var node in nodes)
            node.CreateComponents();
        foreach (var node in nodes)
            node.RefreshActivity();
    }

    private void Register(Runtime runtime)
    {
        if (mRuntime is not null || !IsAlive)
            return;

        mRuntime = runtime;
        if (Tag is not null)
            runtime.Lifecycle.Tagged.Add(this);
        for (var i = 0; i < Components.Count; i++)
            runtime.Lifecycle.Register(Components[i]);
        for (var i = 0; i < Children.Count; i++)
            Children[i].Register(runtime);
    }

    private void CreateComponents()
    {
        for (var i = 0; i < Components.Count; i++)
            Components[i].Create();
        VisitChildren(static child => child.CreateComponents());
    }

    private void RefreshActivity()
    {
        var isActive = IsAlive && Active && mRuntime is not null && (Parent?.IsActiveInTree ?? true);
        if (isActive == IsActiveInTree)
            return;

        IsActiveInTree = isActive;
        if (isActive && this is Widget)
            mRuntime!.HasWidgetsAppeared = true;
        OnActivityChanged();
        for (var i = 0; i < Components.Count; i++)
            Components[i].RefreshActivity();
        VisitChildren(static child => child.RefreshActivity());
    }

    // A callback may destroy or reorder the siblings. The walk then starts over, which both visits can bear, so that none is skipped.
    private void VisitChildren(Action<Node> visit)
    {
        for (var next = 0; next < Children.Count;)
        {
            var child = Children[next];
            visit(child);
            next = next < Children.Count && Children[next] == child ? next + 1 : 0;
        }
    }

    private void MarkDestroyed()
    {
        IsAlive = false;
        if (Tag is not null)
            mRuntime?.Lifecycle.Tagged.Remove(this);
        if (IsActiveInTree)
        {
            IsActiveInTree = false;
            OnActivityChanged();
        }

        for (var i = 0; i < Children.Count; i++)
            Children[i].MarkDestroyed();
    }
}
