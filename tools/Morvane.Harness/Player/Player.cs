using System.Text.Json;
using Morvane.Services;

namespace Morvane.Harness;

/// <summary>
/// Someone playing the real game, without a window, on a device and a back-end of their own. After each step of theirs the
/// managers' <c>instance</c> properties mean this player's game.
/// </summary>
public sealed partial class Player : IDisposable
{
    private HeadlessHost? mHost;

    private Player(PlayerSetup setup)
    {
        Setup = setup;
        World = setup.World ?? new World(setup.Start, setup.Folder);
        Link = new FaultyLink(setup.Server ?? World.Backend);
        Device = new HeadlessPlatform(setup.Folder)
        {
            SystemLanguage = setup.Language,
            Version = MorvaneGame.Version,
            Clock = new ManualClock(World.Clock.Now) { Zone = setup.Zone },
        };
        World.Players.Add(this);
    }

    public PlayerSetup Setup { get; }

    public World World { get; }

    /// <summary>The way to the back-end, which can be made to fail.</summary>
    public FaultyLink Link { get; }

    /// <summary>The clock, folder, log and opened addresses of the player's device.</summary>
    public HeadlessPlatform Device { get; }

    public Runtime Runtime => Host.Runtime;

    /// <summary>The clips started since the game was opened, in order.</summary>
    public List<string> Sounds => Host.Sounds;

    /// <summary>The player file, as it is on disk.</summary>
    public DataService Saved
    {
        get
        {
            Runtime.MakeCurrent();
            return DataService.Player;
        }
    }

    private HeadlessHost Host => mHost ?? throw new StepFailure("The game is closed.");

    /// <summary>The rows that the back-end serves for a chart, by column name, for a test to spoil and forge.</summary>
    public Dictionary<string, string>[] ServedRows(string chart) => JsonSerializer.Deserialize<Dictionary<string, string>[]>(
        File.ReadAllText(Path.Combine(Device.PackageFolder, "charts", $"{chart}.json")))!;

    /// <summary>A game that was just opened and has not run a step: for what happens in the start scene.</summary>
    public static Player Launch(PlayerSetup? setup = null) => Begin(setup ?? new PlayerSetup(), _ => { });

    /// <summary>A new account in the main scene, with whatever greets a first visit still open.</summary>
    public static Player New(PlayerSetup? setup = null) => Begin(setup ?? new PlayerSetup(), player => player.EnterMainScene());

    /// <summary>A <see cref="GrownAccount"/> in the main scene, with no panel open.</summary>
    public static Player Grown(PlayerSetup? setup = null)
    {
        setup ??= new PlayerSetup();
        Action<DataService> grow = saved => GrownAccount.Write(saved, setup.Nickname);
        return Begin(setup with { Prepare = grow + setup.Prepare }, player =>
        {
            player.Register();
            player.EnterMainScene();
        });
    }

    /// <summary>A grown account with some rows changed.</summary>
    public static Player Grown(Action<DataService> prepare) => Grown(new PlayerSetup { Prepare = prepare });

    /// <summary>Closes the game, stays away for a while, and comes back to the main scene.</summary>
    public void Restart(TimeSpan away = default)
    {
        Relaunch(away);
        EnterMainScene();
    }

    /// <summary>Closes the game and opens it again, as far as <see cref="Launch"/> goes.</summary>
    public void Relaunch(TimeSpan away = default)
    {
        Close();
        World.Skip(away);
        Open(prepare: null);
    }

    /// <summary>Closes the game as closing its window does.</summary>
    public void Close()
    {
        var host = mHost;
        mHost = null;
        host?.Dispose();
    }

    public void Dispose()
    {
        if (!World.Players.Remove(this))
            return;

        using var ownWorld = Setup.World is null ? World : null;
        using var device = Device;
        Close();
    }

    private static Player Begin(PlayerSetup setup, Action<Player> firstSteps)
    {
        var player = new Player(setup);
        try
        {
            player.Open(setup.Prepare);
            firstSteps(player);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    private void Open(Action<DataService>? prepare)
    {
        mHost = new HeadlessHost(Device, Setup.Seed);
        var services = Runtime.Own(new GameServices(Link, Device.PersistentFolder, Device.PackageFolder, Device.Clock));
        if (prepare is not null)
            Saved.RunInTransaction(() => prepare(Saved));
        MorvaneGame.Start(Runtime, services);
    }
}
