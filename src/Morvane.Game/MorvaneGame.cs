using Morvane.Services;

namespace Morvane.Game;

/// <summary>Where a host turns an empty runtime into the game.</summary>
public static class MorvaneGame
{
    /// <summary>One decimal number. The player file is migrated by it, and the back-end compares it with the latest.</summary>
    public const string Version = "7.0";

    /// <summary>What the running game calls outside itself.</summary>
    public static GameServices Services => Runtime.Current.Provided<GameServices>();

    /// <summary>Loads the start scene at the runtime's next step. The services stay the host's to dispose of.</summary>
    /// <exception cref="DataFileException">The player file cannot be used.</exception>
    public static void Start(Runtime runtime, GameServices services)
    {
        // Opened here, so that a damaged file stops the host with its message before any scene can stumble over it.
        _ = DataService.Player;
        runtime.Rescue = StorageFailure.StopsTheGame;
        runtime.Provide(services);
        runtime.LoadScene(new StartScene());
    }

    /// <summary>A manager on a node of its class's name.</summary>
    internal static Node Manager<T>(bool outlivesScene = false)
        where T : Component, new() => new Node(typeof(T).Name) { OutlivesScene = outlivesScene }.Carrying(new T());
}
