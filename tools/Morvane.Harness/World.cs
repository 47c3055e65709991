using Morvane.Backend;
using Morvane.Services;

namespace Morvane.Harness;

/// <summary>A back-end and the true time, shared by its players. When one of them waits, the games of all go on.</summary>
public sealed class World : IDisposable
{
    private readonly HeadlessPlatform mServer;

    /// <param name="folder">Where the back-end's database is, and stays; else it is temporary.</param>
    public World(DateTime? start = null, string? folder = null)
    {
        mServer = new HeadlessPlatform(folder) { Clock = new ManualClock(start ?? ManualClock.QuietNoon) };
        Backend = GameBackend.InFolder(mServer.PersistentFolder, mServer.PackageFolder, Clock);
    }

    public GameBackend Backend { get; }

    /// <summary>The server's clock. A player's device has another, which a test may set wrong.</summary>
    public ManualClock Clock => mServer.Clock;

    internal List<Player> Players { get; } = [];

    /// <summary>Moves every clock on while no game runs a step, as when the devices sleep.</summary>
    public void Skip(TimeSpan time)
    {
        Clock.Now += time;
        foreach (var player in Players)
            player.Device.Clock.Now += time;
    }

    /// <summary>Services with a device's identity that go past its game, for arranging and inspecting the back-end.</summary>
    /// <remarks>They log in anew, which ends the login of a game that is running on that device.</remarks>
    public GameServices LogIn(HeadlessPlatform device)
    {
        var services = new GameServices(Backend, device.PersistentFolder, device.PackageFolder, device.Clock);
        services.Games.Activate(new GamesOptions());
        services.Games.SignIn(_ => services.Backend.Account.Federate(services.Games.IdentityToken, note: ""));
        services.Poll();
        return services;
    }

    public void Dispose()
    {
        foreach (var player in Players.ToList())
            player.Dispose();
        Backend.Dispose();
        mServer.Dispose();
    }

    internal void Step()
    {
        Clock.Now += HeadlessHost.StepLength;
        foreach (var player in Players)
            player.StepOwnGame();
    }
}
