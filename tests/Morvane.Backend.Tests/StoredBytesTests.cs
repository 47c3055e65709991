/*
 * Checks the running totals of bytes kept for each player against a fresh sum over the stored
 * data. Figures reads the totals that the back-end maintains, Recount adds up the rows, saved
 * games and logs themselves, and the two lists must be equal after a series of writes. One test
 * also takes the totals away and has an upgrade rebuild them, and the other lets two servers
 * change them at the same time. Both run on SQLite and on PostgreSQL.
 */
namespace Morvane.Backend.Tests;

/// <summary>What each player keeps, as the back-end counts it at every write, on both kinds of database.</summary>
public sealed class StoredBytesTests(PostgresCluster cluster) : ServicesTest, IClassFixture<PostgresCluster>
{
    private const string Saves = "PlayerData";

    /// <summary>
    /// Small limits, so that a single write of 100,000 bytes is already too large.
    /// </summary>
    private static readonly BackendConfig Config = new() { AccountStorageBytes = 100_000, AccountLogBytes = 2_000 };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatAPlayerKeepsIsCountedAtEachWriteAndCountedAfreshOnceInADatabaseFromBefore(bool onPostgres)
    {
        var connection = onPostgres ? cluster.CreateDatabase() : Path.Combine(NewFolder(), GameBackend.DatabaseFileName);
        Database Open() => onPostgres ? Database.Postgres(connection) : Database.Sqlite(connection);
        var backend = new GameBackend(Open(), Config, Device.Package, Clock);
        var (ann, bob) = (DeviceOn(backend).LogIn("Ann"), DeviceOn(backend).LogIn("Bob"));

        var tables = ann.Tables;
        // Bytes are counted, not characters: this text has 4 characters but 10 bytes in UTF-8.
        // With 8 for the name dataJson, and 9 plus 8 for useBackup and its number, the row comes
        // to 35.
        var first = tables.Insert(Saves, new Columns { ["dataJson"] = "진행 ☆", ["useBackup"] = 1 }).Value;
        var second = tables.Insert("BestStageNo", new Columns { ["StageNo"] = 5, ["Level"] = new string('x', 900) }).Value;
        // Turns text into a number and a number into text, and adds a column. The row goes from 35
        // to 41 bytes: 8+8, 9+3 and 4+9.
        Succeeds(tables.Update(Saves, first, new Columns { ["dataJson"] = 7, ["useBackup"] = "one", ["copy"] = "ไทย" }));
        Succeeds(tables.Update("BestStageNo", second, new Columns { ["Level"] = "" }));
        // This refused write and the delete below, which names the wrong table for the row, must
        // leave the totals untouched.
        Fails(Status.TooLarge, tables.Update("BestStageNo", second, new Columns { ["Level"] = new string('x', 100_000) }));
        Fails(Status.NotFound, tables.Delete(Saves, second));
        Succeeds(tables.Delete("BestStageNo", second));
        Succeeds(ann.Commit(ann.OpenSavedGame(), new byte[3_000]));
        // Replaces the 3,000 bytes, so the total has to fall and not only grow.
        Succeeds(ann.Commit(ann.OpenSavedGame(), new byte[30]));
        Fails(Status.TooLarge, ann.Commit(ann.OpenSavedGame(), new byte[100_000]));
        Succeeds(bob.Tables.Insert(Saves, new Columns { ["dataJson"] = "b" }));
        Succeeds(bob.Commit(bob.OpenSavedGame(), [1]));
        Succeeds(bob.Await<Answer>(done => bob.SavedGames.Delete(bob.OpenSavedGame(), done)));
        // A line costs 34 or 35 bytes: 5 for the type, 21 or 22 for the content and 8 on top.
        // Thirty make 1,040, within the 2,000 allowed.
        foreach (var line in Enumerable.Range(0, 30))
            Succeeds(ann.Await<Answer>(done => ann.Backend.WriteLog("Score", $"Success : {line}, 20260517", done)));

        var counted = Figures(backend);
        Assert.Equal(Recount(backend), counted);
        // Guards against two counts that agree only because both are zero. It holds for Bob too,
        // whose saved game was deleted above.
        Assert.All(counted, figures => Assert.True(figures.Rows > 0 && figures.SavedGames > 0));

        // A database of the layout before the figures: the upgrade must count what it holds.
        using (var store = backend.OpenStore())
        {
            // Removes what the later layout added and sets the number back to 1, so that the next
            // start runs the upgrade.
            store.Execute(
                """
                ALTER TABLE accounts DROP COLUMN row_bytes;
                ALTER TABLE accounts DROP COLUMN log_bytes;
                DROP TABLE saved_game_bytes;
                DROP INDEX game_logs_by_account;
                DROP INDEX identity_tokens_by_identity;
                UPDATE settings SET value = '1' WHERE name = 'schema';
                """);
        }

        backend.Dispose();
        var upgraded = Keep(new GameBackend(Open(), Config, Device.Package, Clock));
        var again = DeviceOn(upgraded, ann.Folder).LogIn();
        Assert.Equal(counted, Figures(upgraded));
        // One more write shows that counting goes on correctly from the rebuilt totals.
        Succeeds(again.Tables.Insert(Saves, new Columns { ["dataJson"] = "after" }));
        Assert.Equal(Recount(upgraded), Figures(upgraded));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TwoServersThatWriteForOnePlayerAtOnceCountEveryChangeOnce(bool onPostgres)
    {
        var connection = onPostgres ? cluster.CreateDatabase() : Path.Combine(NewFolder(), GameBackend.DatabaseFileName);
        GameBackend Open() =>
            Keep(new GameBackend(onPostgres ? Database.Postgres(connection) : Database.Sqlite(connection), Config, Device.Package, Clock));
        GameBackend[] servers = [Open(), Open()];
        // The identity's token is what saved games are committed with, while Federate trades it
        // for the access token that row calls take. Both come from the first server and are used
        // on either.
        var identity = servers[0].Call(Operations.SignIn, new IdentityProof(new string('d', GamesService.SecretLength))).Value;
        var token = servers[0].Call(Operations.Federate, new Federation(identity.Token, "")).Value.AccessToken;
        var row = servers[0].Call(Operations.InsertRow, new RowInsert(Saves, new Columns { ["dataJson"] = "" }), token).Value;

        // Holds the writers until all eight have arrived, so that they really compete. Each needs
        // a thread of its own for that, hence LongRunning.
        using var start = new Barrier(8);
        var writers = Enumerable.Range(0, 8).Select(writer => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                for (var write = 0; write < 12; write++)
                {
                    // Sizes go up and down, so totals must both grow and shrink: writer 2 at write
                    // 5 sends 29 * 37 % 900 = 173 characters. All writers overwrite dataJson, but
                    // each adds a column of its own.
                    var columns = new Columns { ["dataJson"] = new string('x', (writer * 12 + write) * 37 % 900), [$"w{writer}"] = write };
                    Succeeds(servers[write % 2].Call(Operations.UpdateRow, new RowUpdate(Saves, row, columns), token));
                    // With no revision to match, a commit is not refused because another writer's
                    // came first.
                    var game = new SavedGameCommit("Morvane", new byte[(writer + write) * 53 % 700], IfRevision: null);
                    Succeeds(servers[(write + 1) % 2].Call(Operations.CommitSavedGame, game, identity.Token));
                }
            },
            TaskCreationOptions.LongRunning));
        await Task.WhenAll(writers).WaitAsync(TimeSpan.FromMinutes(2));

        Assert.Equal(Recount(servers[0]), Figures(servers[1]));
    }

    private static List<(string? Nickname, long Rows, long SavedGames, long Logs)> Figures(GameBackend backend)
    {
        using var store = backend.OpenStore();
        // An account without a saved game may have no row in saved_game_bytes, so the outer join
        // and COALESCE give it 0. Ordering by id lets the lists be compared place by place.
        return store.Query<(string?, long, long, long)>(
            """
            SELECT a.nickname, a.row_bytes, COALESCE(g.bytes, 0), a.log_bytes
            FROM accounts a LEFT JOIN saved_game_bytes g ON g.identity = a.identity ORDER BY a.id
            """);
    }

    /// <summary>Everything added up, as each write once did.</summary>
    private static List<(string? Nickname, long Rows, long SavedGames, long Logs)> Recount(GameBackend backend)
    {
        using var store = backend.OpenStore();
        // States the counting rule independently of the back-end, so a change to what a write
        // costs must be made here too. A cell costs its name plus its text, or 8 if it has no
        // text; a saved game its name plus its data; a log line its type and content plus 8.
        return store.Query<(string?, long, long, long)>(
            """
            SELECT a.nickname,
                   (SELECT COALESCE(SUM(octet_length(c.name) + COALESCE(octet_length(c.text), 8)), 0)
                    FROM player_rows r JOIN cells c ON c.row_id = r.id WHERE r.account_id = a.id),
                   (SELECT COALESCE(SUM(octet_length(g.name) + octet_length(g.data)), 0) FROM saved_games g WHERE g.identity = a.identity),
                   (SELECT COALESCE(SUM(octet_length(l.type) + octet_length(l.content) + 8), 0) FROM game_logs l WHERE l.account_id = a.id)
            FROM accounts a ORDER BY a.id
            """);
    }
}
