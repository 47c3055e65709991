namespace Morvane.Services;

/// <summary>Everything that one running game calls outside itself. The host makes it; the game polls it every frame.</summary>
public sealed class GameServices : IDisposable
{
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(2);

    private readonly BackendConnection mConnection;
    private readonly bool mOwnsLink;

    /// <summary>Services over any link. Several players can share one that none of them owns.</summary>
    /// <exception cref="ConfigException">The data folder's settings file is at fault.</exception>
    public GameServices(IBackendLink link, string dataFolder, string packageFolder, TimeProvider clock, bool ownsLink = false)
    {
        dataFolder = Directory.CreateDirectory(dataFolder).FullName;
        mConnection = new BackendConnection(link, new Login(link, dataFolder), clock);
        mOwnsLink = ownsLink;
        Config = ServiceConfig.Load(dataFolder, packageFolder);
        Backend = new BackendClient(mConnection, dataFolder);
        Games = new GamesService(link, mConnection.Courier, dataFolder);
        TimeProbe = new TimeProbe(Backend, link, Config.TimeProbe);
    }

    public ServiceConfig Config { get; }
    public BackendClient Backend { get; }
    public GamesService Games { get; }
    public AdvertService Adverts { get; } = new();
    public TimeProbe TimeProbe { get; }

    /// <summary>Services on a shared server.</summary>
    public static GameServices Remote(Uri server, string dataFolder, string packageFolder, TimeProvider clock) =>
        new(new HttpLink(server), dataFolder, packageFolder, clock, ownsLink: true);

    /// <summary>Runs the callbacks whose answers have arrived. The chat and the send queue have polls of their own.</summary>
    public void Poll()
    {
        mConnection.Courier.Poll();
        Adverts.Courier.Poll();
        TimeProbe.Courier.Poll();
    }

    public void Dispose()
    {
        mConnection.Courier.Finish(QuitPatience);
        Backend.Chat.Courier.Finish(QuitPatience);
        if (mOwnsLink)
            mConnection.Link.Dispose();
    }
}
