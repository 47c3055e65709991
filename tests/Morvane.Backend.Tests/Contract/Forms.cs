/*
 * Gives the contract its concrete forms: one back-end called directly, and two HTTP servers in the
 * test process over a shared SQLite file or Postgres database. Each constructor opens its
 * back-ends and fills Links for the inherited tests. The HTTP forms also run the server as a
 * separate process, to check that saves outlive it.
 */
using System.Net;
using Morvane.Server;

namespace Morvane.Backend.Tests;

public sealed class EmbeddedContract : Contract
{
    public EmbeddedContract() => Links = [OpenBackend(Database.Sqlite(Path.Combine(NewFolder(), GameBackend.DatabaseFileName)))];

    protected override IBackendLink[] Links { get; }
}

/// <summary>Two servers on one database, and players take turns between them: whatever a server kept to itself would show.</summary>
public abstract class HttpContract : Contract
{
    // Far more than the game allows, so that a busy machine fails no test.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    protected IBackendLink[] Serve(Func<Database> database) => [Serve(database()), Serve(database())];

    protected void SaveKillAndRestart(params string[] options)
    {
        Device before;
        using (var doomed = new ServerProcess(options))
        {
            before = DeviceOn(Keep(new HttpLink(doomed.Address, Patience))).LogIn();
            Succeeds(before.Tables.Insert(Saves, new Columns { ["dataJson"] = "progress" }));
            Succeeds(before.Commit(before.OpenSavedGame(), [1, 2, 3]));
        }

        // Shows that the first server is really gone, so that what is read next can come only from
        // stored data.
        Fails(Status.Unreachable, before.Tables.Read(Saves));

        // The same options lead to the same data, and the same folder lets the new device log in
        // as the same player.
        var after = DeviceOn(Keep(new HttpLink(Keep(new ServerProcess(options)).Address, Patience)), before.Folder).LogIn();
        Assert.Equal("progress", Assert.Single(after.Tables.Read(Saves).Value)["dataJson"].Text);
        Assert.Equal([1, 2, 3], after.ReadSavedGame());
    }

    private HttpLink Serve(Database database)
    {
        // Port 0 has the system pick a free port, so the link must take its address from the
        // started server.
        var server = Keep(BackendServer.Start(OpenBackend(database), new IPEndPoint(IPAddress.Loopback, 0)));
        return Keep(new HttpLink(server.Address, Patience));
    }
}

public sealed class HttpOnSqliteContract : HttpContract
{
    private readonly string mFolder;

    public HttpOnSqliteContract()
    {
        mFolder = NewFolder();
        Links = Serve(() => Database.Sqlite(Path.Combine(mFolder, GameBackend.DatabaseFileName)));
    }

    protected override IBackendLink[] Links { get; }

    [Fact]
    public void AnAcknowledgedSaveSurvivesAKilledServer() => SaveKillAndRestart("--data", mFolder);
}

public sealed class HttpOnPostgresContract : HttpContract, IClassFixture<PostgresCluster>
{
    private readonly string mConnection;

    public HttpOnPostgresContract(PostgresCluster cluster)
    {
        // xUnit builds this class anew for each test but shares the cluster, so each test asks it
        // for a database.
        mConnection = cluster.CreateDatabase();
        Links = Serve(() => Database.Postgres(mConnection));
    }

    protected override IBackendLink[] Links { get; }

    /// <summary>
    /// NewFolder runs once, before the call, so both processes get the same folder.
    /// </summary>
    [Fact]
    public void AnAcknowledgedSaveSurvivesAKilledServer() => SaveKillAndRestart("--data", NewFolder(), "--postgres", mConnection);
}
