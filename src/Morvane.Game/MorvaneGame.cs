using Morvane.Services;

namespace Morvane.Game;

/// <summary>Where a host turns an empty runtime into the game.</summary>
public static class MorvaneGame
{
    /// <summary>Loads the start scene at the runtime's next step. The services stay the host's to dispose of.</summary>
    public static void Start(Runtime runtime, GameServices services)
    {
        runtime.Provide(services);
        runtime.LoadScene(new StartScene());
    }

    /// <summary>What the running game calls outside itself.</summary>
    public static GameServices Services => Runtime.Current.Provided<GameServices>();

    /// <summary>A manager on a node of its class's name.</summary>
    internal static Node Manager<T>(bool outlivesScene = false)
        where T : Component, new() => new Node(typeof(T).Name) { OutlivesScene = outlivesScene }.Carrying(new T());
}
