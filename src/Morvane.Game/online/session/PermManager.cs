using Morvane.Services;

namespace Morvane.Game;

/// <summary>The game's one door to the back-end and the games service. It lasts for the whole run.</summary>
public sealed partial class PermManager : Component
{
    // Kept here because other threads cannot ask for the running game.
    private readonly Dispatcher mDispatcher = Dispatcher.Instance;

    public static PermManager instance => Live<PermManager>();

    /// <summary>Makes many steps of the game write to the log.</summary>
    public bool mIsDebug { get; set; } = Config.DebugLog;

    private static BackendClient Backend => MorvaneGame.Services.Backend;
    private static GamesService Games => MorvaneGame.Services.Games;
    private static ServiceConfig Config => MorvaneGame.Services.Config;

    /// <summary>Hands an action from any thread to the game's next frame.</summary>
    public void DispatcherAction(Action action) => mDispatcher.Invoke(action);

    /// <summary>Writes a line to the log in debug mode.</summary>
    internal void Trace(string line)
    {
        if (mIsDebug)
            Log.Info(line);
    }

    protected override void OnStart()
    {
        setLanguageData();
        Runtime.Platform.KeepScreenAwake();
        DBManager.instance.initPlayerData();
        startServer();
    }

    protected override void OnUpdate()
    {
        mDispatcher.InvokePending();
        MorvaneGame.Services.Poll();
        AdvanceServerClock();
    }
}
