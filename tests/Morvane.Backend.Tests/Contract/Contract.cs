/*
 * Runs one set of xUnit tests against whatever links a derived class puts in Links, so that each
 * form of the back-end must pass the same checks. A derived constructor opens its back-ends
 * through OpenBackend, which has to happen before a test uses Operator, and then sets Links. Tests
 * get devices from NewDevice or NewPlayer, which deal them out over the links in turn, and act as
 * the operator directly on the first back-end opened.
 */
using System.Text;

namespace Morvane.Backend.Tests;

/// <summary>What every form of the back-end must do. Each form runs all of it.</summary>
public abstract partial class Contract : ServicesTest
{
    protected const string Saves = "PlayerData";

    private static readonly BackendConfig Config =
        new() { Chat = new ChatConfig { Seats = 2 }, AccountStorageBytes = 4_000_000, AccountLogBytes = 8_000 };
    private static readonly ServiceConfig Ids = new();

    private readonly List<GameBackend> mBackends = [];
    private int mDeviceCount;

    protected abstract IBackendLink[] Links { get; }

    private OperatorDesk Operator => mBackends[0].Operator;

    [Fact]
    public void TimeAndVersionAreServedBeforeAnyLogin()
    {
        var backend = NewDevice().Backend;
        Succeeds(backend.Initialize());
        Assert.Equal(Clock.Now, backend.GetServerTime().Value);
        Assert.Equal("7.0", backend.GetLatestVersion().Value);

        Operator.SetLatestVersion("7.1");
        Assert.Throws<RefusalException>(() => Operator.SetLatestVersion("7.1.2"));
        Assert.Equal("7.1", backend.GetLatestVersion().Value);
    }

    [Fact]
    public void ChartsAndNoticesAreServed()
    {
        var backend = NewPlayer().Backend;
        Assert.All(Config.Charts.Keys, number => Assert.NotEmpty(backend.GetChart(number).Value));
        Fails(Status.NotFound, backend.GetChart(1));

        // One notice is there from the start, so after two posts there are three, and a limit of 2
        // returns the newest two, latest first.
        Assert.Single(backend.ListNotices(2).Value);
        Operator.PostNotice("Older", "a");
        Operator.PostNotice("새 소식", "b");
        Assert.Equal([new("새 소식", "b"), new OperatorNotice("Older", "a")], backend.ListNotices(2).Value);
    }

    [Fact]
    public void MaintenanceStopsPlayButNotSigningIn()
    {
        // Set before the player logs in, so that the login itself happens under maintenance.
        Operator.SetMaintenance(true);
        var player = NewPlayer("Ann");
        Assert.True(player.Tables.Read(Saves).IsMaintenance);
        Assert.True(player.Backend.GetChart(Config.Charts.Keys.First()).IsMaintenance);

        Operator.SetMaintenance(false);
        Succeeds(player.Tables.Read(Saves));
    }

    [Theory]
    [InlineData("rows/insert", "", Status.BadRequest)]
    [InlineData("rows/insert", "null", Status.BadRequest)]
    [InlineData("rows/insert", """{"table":"PlayerData"}""", Status.BadRequest)]
    [InlineData("rows/insert", """{"table":null,"columns":{"a":1}}""", Status.BadRequest)]
    [InlineData("rows/insert", """{"table":"PlayerData","columns":{"a":1,"b":null}}""", Status.BadRequest)]
    [InlineData("rows/insert", """{"table":"PlayerData","columns":{"a":1,"b":"\u0000"}}""", Status.BadRequest)]
    [InlineData("rows/insert", """{"table":"PlayerData","columns":{"a":"\ud800"}}""", Status.BadRequest)]
    [InlineData("rows/read", """{"table":"PlayerData","limit":-1}""", Status.BadRequest)]
    [InlineData("rows/read", """{"table":"accounts","limit":1}""", Status.NotFound)]
    [InlineData("rows/drop", "{}", Status.NotFound)]
    public void ABadRequestIsRefusedAndChangesNothing(string operation, string body, int status)
    {
        // Signs in by hand for a real token, so that the refusal comes from the operation or its
        // body, not from a missing login.
        var link = Links[0];
        var identity = link.Call(Operations.SignIn, new IdentityProof(new string('a', GamesService.SecretLength))).Value;
        var token = link.Call(Operations.Federate, new Federation(identity.Token, "")).Value.AccessToken;

        Assert.Equal(status, link.Send(new WireRequest(operation, token, Encoding.UTF8.GetBytes(body))).Status);
        // A good column beside a bad one, as a:1 beside b:null, must not be stored either.
        Assert.Empty(link.Call(Operations.ReadRows, new RowQuery(Saves, null), token).Value);
    }

    protected GameBackend OpenBackend(Database database)
    {
        mBackends.Add(Keep(new GameBackend(database, Config, Device.Package, Clock)));
        return mBackends[^1];
    }

    /// <summary>
    /// With two links, successive devices go to 0, 1, 0 and so on.
    /// </summary>
    private Device NewDevice(string? folder = null) => DeviceOn(Links[mDeviceCount++ % Links.Length], folder);

    private Device NewPlayer(string? nickname = null) => NewDevice().LogIn(nickname);

    /// <summary>Makes the calls at the same moment, each on a thread of its own.</summary>
    private static T[] AllAtOnce<T>(int count, Func<int, T> call)
    {
        // Each call blocks until all have arrived, so LongRunning asks for threads outside the
        // pool, which might be slow to supply enough. WhenAll enumerates the lazy query, which
        // starts the tasks, and returns the results in order of i.
        using var start = new Barrier(count);
        var calls = Enumerable.Range(0, count).Select(i => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                return call(i);
            },
            TaskCreationOptions.LongRunning));
        return Task.WhenAll(calls).Result;
    }
}
