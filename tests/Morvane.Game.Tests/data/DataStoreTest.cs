/*
 * Gives data tests a game reduced to its services, DBManager and a disabled PermManager. The
 * constructor copies the built databases into a temporary package folder and launches the game on
 * it; Restart closes and relaunches the game on the same device, so saved files carry over. Chart
 * requests are answered by ChartServer from Served, which tests edit in place. Dispose closes the
 * game before its folders are removed.
 */
using System.Text.Json;
using Morvane.Services;
using SQLite;

namespace Morvane.Game.Tests;

/// <summary>A game that holds only its data store, on a package and a chart server that a test may tamper with.</summary>
public abstract class DataStoreTest : IDisposable
{
    /// <summary>
    /// The source of the copies, also used to restore a damaged one; tests tamper with the
    /// temporary folder instead.
    /// </summary>
    protected static readonly string BuiltPackage = Path.Combine(AppContext.BaseDirectory, "package");

    protected DataStoreTest()
    {
        Device = new HeadlessPlatform { PackageFolder = Directory.CreateTempSubdirectory("morvane-").FullName, Version = "7.0" };
        foreach (var database in Directory.GetFiles(BuiltPackage, "*.db"))
            File.Copy(database, Packaged(Path.GetFileName(database)));
        Game = Launch();
    }

    protected HeadlessPlatform Device { get; }

    protected Runtime Game { get; private set; }

    /// <summary>The rows that the server answers with, by chart number.</summary>
    protected Dictionary<int, List<Dictionary<string, string>>> Served { get; } = [];

    protected string PlayerFile => Path.Combine(Device.PersistentFolder, GameValues.DB_MORVANE_PLAYER);

    /// <summary>
    /// Looked up at each use, so that after a Restart tests do not hold on to the closed game's
    /// object.
    /// </summary>
    protected static DataService Db => DataService.Player;

    protected static DBManager Store => DBManager.instance;

    public void Dispose()
    {
        // The game goes first, since it holds database files open in the folders that are removed
        // next.
        Game.Dispose();
        Device.Dispose();
        Directory.Delete(Device.PackageFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected string Packaged(string name) => Path.Combine(Device.PackageFolder, name);

    /// <summary>Closes the game, lets <paramref name="whileClosed"/> at its files, and opens it again.</summary>
    protected void Restart(Action? whileClosed = null)
    {
        Game.Dispose();
        // Runs between the two games, when the old one has let go of its files and the new one has
        // not yet opened them.
        whileClosed?.Invoke();
        Game = Launch();
    }

    /// <summary>Runs statements, separated by ";", on a connection that is not the game's.</summary>
    protected static void Execute(string file, string script)
    {
        using var connection = new SQLiteConnection(file);
        // The split ignores quoting, so a ";" inside a text value would cut its statement in two.
        foreach (var statement in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            connection.Execute(statement);
    }

    private Runtime Launch()
    {
        var game = new Runtime(Device);
        // Owned by the runtime, so disposing of the game also disposes of the services and the
        // connections they hold.
        game.Provide(game.Own(new GameServices(new ChartServer(Served), Device.PersistentFolder, Device.PackageFolder, Device.Clock)));
        var node = game.Spawn(new Node("Data"));
        node.AddComponent(new DBManager());
        node.AddComponent(new PermManager { Enabled = false, mLanguageSet = GameValues.LANGUAGE_ENGLISH });
        return game;
    }

    /// <summary>
    /// Shares the test's dictionary and does not copy it, so changes to Served count from the next
    /// request on, even across a Restart.
    /// </summary>
    private sealed class ChartServer(Dictionary<int, List<Dictionary<string, string>>> charts) : IBackendLink
    {
        public Uri? Address => null;

        /// <summary>
        /// Serializes the rows anew for each request. A chart number that is not served gives an
        /// Unreachable answer, not an exception, which is how a test plays a server that does not
        /// respond.
        /// </summary>
        public WireAnswer Send(WireRequest request) =>
            JsonSerializer.Deserialize<ChartNumber>(request.Body.Span, JsonSerializerOptions.Web) is { } asked
            && charts.TryGetValue(asked.Number, out var rows)
                ? new WireAnswer(Status.Ok, JsonSerializer.SerializeToUtf8Bytes(rows))
                : WireAnswer.Failure(Status.Unreachable, "no such chart");

        public void Dispose()
        {
        }
    }
}
