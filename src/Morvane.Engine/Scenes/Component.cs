namespace Morvane.Engine;

/// <summary>
/// Behaviour on a node. It is created when its node enters the game, enabled while the node is active, started once before
/// its first update (late enough for its creator to have set its fields), and disabled and destroyed at a step's end.
/// </summary>
public abstract class Component
{
    private Node? mNode;
    private bool mIsCreated;
    private bool mIsEnabledInTree;
    private bool mIsFinished;

    public Node Node => mNode ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    public Runtime Runtime => mNode?.Runtime ?? Runtime.Current;

    public bool IsAlive => !IsRemoved && mNode is { IsAlive: true };

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Enabled, alive, and on a node that is active in the tree.</summary>
    public bool IsRunning => mIsEnabledInTree && IsAlive;

    /// <summary>Among components that start together, lower goes first; equals start in tree order.</summary>
    public virtual int StartOrder => 0;

    public bool HasStarted { get; private set; }

    internal bool IsRemoved { get; private set; }

    /// <summary>The running game's component of this type, or null.</summary>
    public static T? Find<T>()
        where T : Component => Runtime.CurrentOrNull?.Find<T>();

    /// <summary>Calls <paramref name="action"/> after this much game time, also on an inactive node, unless destroyed by then.</summary>
    public Scheduled After(double seconds, Action action) => Runtime.Scheduler.After(Node, this, seconds, action);

    /// <summary>
    /// Starts a routine. It takes its first step now, and ends early when the node is hidden or destroyed. On a node that is
    /// not active yet, as during <see cref="OnCreate"/>, it never begins.
    /// </summary>
    public Scheduled Run(IEnumerable<Wait> routine) => Runtime.Scheduler.Run(this, routine);

    public void StopRoutines() => Runtime.Scheduler.StopRoutines(this);

    /// <summary>Destroys this component and leaves its node.</summary>
    public void Remove()
    {
        if (!IsAlive)
            return;

        IsRemoved = true;
        Runtime.Lifecycle.QueueDestruction(this);
    }

    internal void Bind(Node node) => mNode = mNode is null ? node : throw new InvalidOperationException($"{GetType().Name} has a node.");

    internal void Create()
    {
        if (mIsCreated || !IsAlive)
            return;

        mIsCreated = true;
        Runtime.Guard(this, static component => component.OnCreate());

        // The node may be active already, even as its scene enters: an earlier creation may have shown it.
        if (Node.IsActiveInTree)
            RefreshActivity();
    }

    internal void RefreshActivity()
    {
        if (!mIsCreated || !IsAlive)
            return;

        if (!Node.IsActiveInTree)
            StopRoutines();
        SetEnabledInTree(Enabled && Node.IsActiveInTree);
    }

    internal void Start()
    {
        HasStarted = true;
        OnStart();
    }

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    internal void FinishDestruction()
    {
        if (mIsFinished)
            return;

        mIsFinished = true;
        Runtime.Lifecycle.Unregister(this);
        SetEnabledInTree(false);
        if (mIsCreated)
            Runtime.Guard(this, static component => component.OnDestroy());
    }

    /// <summary>
    /// What a manager's <c>instance</c> returns. Managers of one scene live and die together, so among themselves they need no
    /// null test; it is null all the same outside that scene, where callers say <c>instance?.</c> or use <see cref="Find{T}"/>.
    /// </summary>
    protected static T Live<T>()
        where T : Component => Find<T>()!;

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>After every update, delayed call and routine of the step.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private void SetEnabledInTree(bool isEnabled)
    {
        if (isEnabled == mIsEnabledInTree)
            return;

        mIsEnabledInTree = isEnabled;
        if (isEnabled && !HasStarted)
            Runtime.Lifecycle.QueueStart(this);
        Runtime.Guard(this, isEnabled ? static component => component.OnEnable() : static component => component.OnDisable());
    }
}
