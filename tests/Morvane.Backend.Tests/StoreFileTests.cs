/*
 * Puts a data folder into a given state, starts the back-end on it, and checks both the refusal or
 * answer and what is left on disk. Tests of a refused start compare the database with how it was
 * before, so they take its bytes only once their own preparation is finished. The disk tests spoil
 * a live connection or hand over a made-up PostgreSQL fault, and reach the back-end's private
 * members through the accessors at the end.
 */
using System.Data.Common;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Morvane.Backend.Tests;

/// <summary>The back-end's database file: how it is made, whom it lets in, and a disk that fails under it.</summary>
public sealed class StoreFileTests : ServicesTest
{
    private const string Saves = "PlayerData";
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyFileIsNotTakenForANewBackEndAndIsLeftAsItWas(bool withHeader)
    {
        var folder = NewFolder();
        var file = Path.Combine(folder, GameBackend.DatabaseFileName);
        File.WriteAllBytes(file, []);
        // Covers two kinds of file without tables: one of zero length, and one that has a valid
        // SQLite header. Each has its own message.
        if (withHeader)
            MakeTablelessDatabase(file);
        // The bytes are read after the header is made and the time is set last, so neither check
        // can be upset by the preparation itself.
        var (bytes, written) = (File.ReadAllBytes(file), new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(file, written);

        var fault = Assert.IsType<RefusalException>(Record.Exception(() => GameServices.Embedded(folder, Device.Package, Clock)));

        Assert.Contains(withHeader ? "none of the back-end's tables" : "empty", fault.Message);
        Assert.Equal(bytes, File.ReadAllBytes(file));
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void ANewFileIsWholeWhenItTakesItsNameAndOnlyItsOwnerCanOpenIt()
    {
        // This folder does not exist yet, so the back-end has to create it and its permissions can
        // be checked as well.
        var folder = Path.Combine(NewFolder(), "new");
        var backend = Keep(GameBackend.InFolder(folder, Device.Package, Clock));
        DeviceOn(backend).LogIn("Owner");

        // In WAL mode SQLite keeps these two companions beside the database while it is open, and
        // the back-end is still open here. Comparing the whole listing also shows that no file
        // with a temporary name stayed behind.
        string[] names = [GameBackend.DatabaseFileName, $"{GameBackend.DatabaseFileName}-wal", $"{GameBackend.DatabaseFileName}-shm"];
        Assert.Equal(names.Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.All(names, name => Assert.Equal(OwnerReadWrite, File.GetUnixFileMode(Path.Combine(folder, name))));
        Assert.Equal(OwnerReadWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void WhatAStartStoppedWhileItMadeTheFileLeftIsClearedAtTheNextButNotWhatAnotherIsStillMaking()
    {
        var folder = NewFolder();
        var name = GameBackend.DatabaseFileName;
        // Nobody holds these, so they must go, including the journal of zz1a, which has no main
        // file beside it.
        string[] abandoned = [$"{name}.k3vq.new", $"{name}.k3vq.new-wal", $"{name}.k3vq.new-shm", $"{name}.zz1a.new-journal"];
        // Only the first is held open below. Its -wal must survive with it, although nothing holds
        // that one itself.
        string[] making = [$"{name}.b7wd.new", $"{name}.b7wd.new-wal"];
        foreach (var file in abandoned.Concat(making))
            File.WriteAllBytes(Path.Combine(folder, file), [1]);
        // Ends like a temporary file but does not begin with the database's name, so it must be
        // left alone.
        File.WriteAllBytes(Path.Combine(folder, "backups.new"), [2]);

        // Made by another start that has yet to hold it.
        var justMade = $"{name}.c2xe.new";
        File.WriteAllBytes(Path.Combine(folder, justMade), []);

        // The sharing flags would allow the file to be deleted even while it is open, so it
        // survives only if the back-end notices that it is held. The stream must stay open until
        // the start is over.
        using (new FileStream(Path.Combine(folder, making[0]), FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
            DeviceOn(Keep(GameBackend.InFolder(folder, Device.Package, Clock))).LogIn("Owner");

        string[] kept = [name, $"{name}-wal", $"{name}-shm", "backups.new", justMade, .. making];
        Assert.Equal(kept.Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void ADatabaseOfALaterLayoutIsRefusedAndLeftAsItWas()
    {
        var folder = NewFolder();
        GameServices.Embedded(folder, Device.Package, Clock).Dispose();
        var file = Path.Combine(folder, GameBackend.DatabaseFileName);
        // Without pooling, disposing really closes the connection. As the last one to close, it
        // moves the WAL into the database file, so the bytes read below include the changed layout
        // number.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()))
        {
            connection.Open();
            using var later = connection.CreateCommand();
            later.CommandText = "UPDATE settings SET value = '9' WHERE name = 'schema'";
            later.ExecuteNonQuery();
        }

        var bytes = File.ReadAllBytes(file);
        var fault = Assert.IsType<RefusalException>(Record.Exception(() => GameServices.Embedded(folder, Device.Package, Clock)));

        Assert.Contains("layout 9", fault.Message);
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void ADatabaseThatIsAFolderIsNamedAsOne()
    {
        var folder = NewFolder();
        Directory.CreateDirectory(Path.Combine(folder, GameBackend.DatabaseFileName));

        var fault = Assert.IsType<RefusalException>(Record.Exception(() => GameServices.Embedded(folder, Device.Package, Clock)));

        Assert.Equal("it is a folder, not a file", fault.Message);
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(folder, GameBackend.DatabaseFileName)));
    }

    /// <summary>
    /// Each case is a setting made on one connection. The first caps the database at its present
    /// page count, which replaces {0}: at 40 pages, a write that needs a 41st fails as on a full
    /// disk. The second has no placeholder, so the count is ignored.
    /// </summary>
    [Theory]
    [InlineData("PRAGMA max_page_count = {0}", "disk is full")]
    [InlineData("PRAGMA query_only = on", "read-only")]
    public void AFullOrReadOnlyDiskIsNamedInTheAnswerAndReadsGoOn(string trouble, string named)
    {
        var backend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        var reported = new List<Exception>();
        backend.FaultReporter = (_, fault) => reported.Add(fault);
        var player = DeviceOn(backend).LogIn("Ann");
        Succeeds(player.Tables.Insert(Saves, new Columns { ["dataJson"] = "kept" }));
        OnNextConnection(backend, connection =>
        {
            using var pages = connection.CreateCommand();
            pages.CommandText = "PRAGMA page_count";
            var count = pages.ExecuteScalar();
            using var limit = connection.CreateCommand();
            limit.CommandText = string.Format(CultureInfo.InvariantCulture, trouble, count);
            limit.ExecuteNonQuery();
        });

        // Long enough to need new pages: at SQLite's default of 4,096 bytes a page, 65,536
        // characters fill sixteen.
        var refused = player.Tables.Insert(Saves, new Columns { ["dataJson"] = new string('x', 64 * 1024) });

        // Maintenance is ruled out by name, so that a failing disk cannot pass for a planned stop.
        Assert.True(refused.IsServerError && refused.StatusCode != Status.Maintenance, refused.ToString());
        Assert.Contains(named, refused.Message);
        Assert.Contains(named, Assert.Single(reported).Message);
        // The row from before the trouble is still readable, and the refused one has left nothing
        // beside it.
        Assert.Equal("kept", Assert.Single(player.Tables.Read(Saves).Value)["dataJson"].Text);
        Succeeds(player.Backend.ListNotices(1));
    }

    /// <summary>
    /// Needs no PostgreSQL server, as the faults are built by hand and differ only in their
    /// SQLSTATE. A unique violation is an ordinary database error, not disk trouble, so it must
    /// yield null.
    /// </summary>
    [Theory]
    [InlineData(PostgresErrorCodes.DiskFull, "disk is full")]
    [InlineData(PostgresErrorCodes.ReadOnlySqlTransaction, "read-only")]
    [InlineData(PostgresErrorCodes.IoError, "read or write")]
    [InlineData(PostgresErrorCodes.UniqueViolation, null)]
    public void PostgreSqlsDiskFaultsAreNamedToo(string state, string? named)
    {
        using var database = Database.Postgres("Host=/nowhere");
        var trouble = DiskTrouble(database, new PostgresException("", "ERROR", "ERROR", state));
        if (named is null)
            Assert.Null(trouble);
        else
            Assert.Contains(named, trouble);
    }

    /// <summary>What an earlier version left when it stopped between making the file and setting it up.</summary>
    private static void MakeTablelessDatabase(string file)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var wal = connection.CreateCommand();
        // The switch to WAL is recorded in the database's first page, so the zero-length file
        // gains a header while still holding no table.
        wal.CommandText = "PRAGMA journal_mode=WAL";
        wal.ExecuteNonQuery();
    }

    /// <summary>Changes the connection that the back-end's next request will use.</summary>
    private static void OnNextConnection(GameBackend backend, Action<DbConnection> change)
    {
        // Works because the connection returned last is the one rented next, and the setting stays
        // with it. A request made between this call and the one under test could take that
        // connection first.
        var database = DatabaseOf(backend);
        var connection = Rent(database);
        change(connection);
        Return(database, connection);
    }

    /// <summary>
    /// This accessor and those below are bound by name and signature when they run. Renaming a
    /// private member they point to still compiles, but then fails the tests with a missing member
    /// exception.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "mDatabase")]
    private static extern ref Database DatabaseOf(GameBackend backend);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Rent")]
    private static extern DbConnection Rent(Database database);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Return")]
    private static extern void Return(Database database, DbConnection connection);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "DiskTrouble")]
    private static extern string? DiskTrouble(Database database, DbException fault);
}
