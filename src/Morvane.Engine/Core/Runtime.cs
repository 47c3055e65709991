namespace Morvane.Engine;

/// <summary>One running game: its scene tree, clock, input and shared state. A host steps it and hands it a canvas to draw on.</summary>
public sealed partial class Runtime : IDisposable
{
    public const int StepsPerSecond = 60;
    public const float CanvasWidth = 540;
    public const float CanvasHeight = 960;

    [ThreadStatic]
    private static Runtime? sCurrent;

    private readonly Dictionary<Type, object> mShared = [];
    private readonly List<IEngineSystem> mSystems = [];
    private readonly Stack<IDisposable> mOwned = [];
    private bool mIsDisposed;

    public Runtime(IPlatform platform, Random? random = null)
    {
        Platform = platform;
        Random = random ?? new Random();
        Sprites = SpriteLibrary.Of(platform.PackageFolder);
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Input = new InputRouter(this);
        Root = new Node("Root");
        MakeCurrent();
        Root.Attach(this);
    }

    /// <summary>Raised when the window gains (true) or loses the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once as the game ends, while its scene still stands.</summary>
    public event Action? Quitting;

    /// <summary>The game that this thread is running.</summary>
    public static Runtime Current => sCurrent ?? throw new InvalidOperationException("No game is running on this thread.");

    public static Runtime? CurrentOrNull => sCurrent;

    public IPlatform Platform { get; }

    /// <summary>The source of every roll that the rules make. Tests may swap it.</summary>
    public Random Random { get; set; }

    /// <summary>Is shown a callback's fault before the platform is, and answers whether it has dealt with it.</summary>
    public Predicate<Exception>? Rescue { get; set; }

    public FrameClock Clock { get; } = new();

    public InputRouter Input { get; }

    public SpriteLibrary Sprites { get; }

    /// <summary>The parent of every top-level node.</summary>
    public Node Root { get; }

    /// <summary>The game asked to end; the host disposes of it after this step.</summary>
    public bool IsQuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal Scheduler Scheduler { get; }

    /// <summary>Points this thread's static accessors here. Stepping, drawing and input do it themselves.</summary>
    public void MakeCurrent() => sCurrent = this;

    /// <summary>This game's one <typeparamref name="T"/>, made on first use: the home of what would otherwise be a static.</summary>
    public T Shared<T>()
        where T : class, new() => mShared.TryGetValue(typeof(T), out var known) ? (T)known : Provide(new T());

    /// <summary>What <see cref="Provide"/> was given for <typeparamref name="T"/>.</summary>
    public T Provided<T>()
        where T : class => (T)mShared[typeof(T)];

    /// <summary>Makes an object this game's one <typeparamref name="T"/>. An <see cref="IEngineSystem"/> is stepped from now on.</summary>
    public T Provide<T>(T shared)
        where T : class
    {
        mShared.Add(typeof(T), shared);
        if (shared is IEngineSystem system)
            mSystems.Add(system);
        return shared;
    }

    /// <summary>Disposes of <paramref name="resource"/> when the game ends, after its scene has gone.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        mOwned.Push(resource);
        return resource;
    }

    /// <summary>The steps ended so far; during a step, those before it.</summary>
    internal long Steps { get; private set; }

    /// <summary>Advances the game by one sixtieth of a real second.</summary>
    public void Step()
    {
        MakeCurrent();
        Clock.Advance(1.0 / StepsPerSecond);
        Input.BeginStep();
        LoadRequestedScene();
        Lifecycle.StartPending();

        for (var i = 0; i < mSystems.Count; i++)
            Guard(mSystems[i], static system => system.Step());

        Lifecycle.Update();
        Scheduler.Step();
        Lifecycle.StartPending();
        Lifecycle.LateUpdate();
        Lifecycle.Settle();
        Steps++;
    }

    public void SetFocus(bool hasFocus)
    {
        MakeCurrent();
        if (!hasFocus)
            Input.LoseFocus();
        Guard(() => FocusChanged?.Invoke(hasFocus));
    }

    public void Quit() => IsQuitRequested = true;

    /// <summary>Runs a callback so that its failure is reported and the game goes on.</summary>
    public void Guard(Action callback) => Guard(callback, static action => action());

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception fault)
        {
            if (Rescue?.Invoke(fault) != true)
                Platform.ReportFault(fault);
        }
    }

    public void Dispose()
    {
        if (mIsDisposed)
            return;

        mIsDisposed = true;
        MakeCurrent();
        try
        {
            Guard(() => Quitting?.Invoke());
            TearDown(keepPersistent: false);
        }
        finally
        {
            while (mOwned.TryPop(out var resource))
                resource.Dispose();
            sCurrent = null;
        }
    }
}
