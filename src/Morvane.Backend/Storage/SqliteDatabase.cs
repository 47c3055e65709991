using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Morvane.Backend;

/// <summary>A database file. It keeps its own connections, so that disposing it really closes the file.</summary>
internal sealed class SqliteDatabase(string file) : Database
{
    private const int UniqueConstraintFailed = 2067;
    private const int ReadOnly = 8;
    private const int IoError = 10;
    private const int Full = 13;
    private const int BusySeconds = 4;
    private const int JournalBytes = 16 << 20;

    private readonly ConcurrentStack<DbConnection> mIdle = new();
    private readonly Lock mWriter = new();

    internal override string SerialKeyType => "INTEGER PRIMARY KEY AUTOINCREMENT";
    internal override string BytesType => "BLOB";
    internal override string HealthCheck => "PRAGMA quick_check(1)";
    internal override bool IsSetUpInPlace => false;

    public override void Dispose()
    {
        while (mIdle.TryPop(out var connection))
            connection.Dispose();
    }

    internal override DbConnection Rent() => mIdle.TryPop(out var idle) ? idle : Connect();

    internal override void Return(DbConnection connection) => mIdle.Push(connection);

    // SQLite has one writer at a time, and makes the others sleep and try again. Queueing here is far quicker.
    internal override T TakeTurn<T>(Func<T> transaction)
    {
        lock (mWriter)
            return transaction();
    }

    internal override bool IsDuplicateKey(DbException fault) =>
        fault is SqliteException { SqliteExtendedErrorCode: UniqueConstraintFailed };

    internal override string? DiskTrouble(DbException fault) => (fault as SqliteException)?.SqliteErrorCode switch
    {
        Full => Trouble.Full,
        ReadOnly => Trouble.ReadOnly,
        IoError => Trouble.Failing,
        _ => null,
    };

    // Only a missing file is a new database: an empty one is a database lost. The new file takes its name once it is set up,
    // so that a crash cannot leave an empty one, and it is the owner's alone, as SQLite then makes its journals.
    internal override void CreateIfMissing(Action<Database> setUp)
    {
        var path = Path.GetFullPath(file);
        if (new FileInfo(path) is { Exists: true } existing)
        {
            // Until its first checkpoint, a file may have all that it holds in its write-ahead log.
            if (existing.Length == 0 && new FileInfo(path + "-wal") is not { Exists: true, Length: > 0 })
                throw new RefusalException(Status.ServerError, "the file is empty");
            return;
        }

        var folder = OwnerOnly.CreateFolder(Path.GetDirectoryName(path) ?? path).FullName;
        var draft = Path.Combine(folder, $"{Path.GetFileName(path)}.{Path.GetRandomFileName()}.new");
        try
        {
            OwnerOnly.Open(draft, FileMode.CreateNew).Dispose();
            using (var fresh = new SqliteDatabase(draft))
                setUp(fresh);
            File.Move(draft, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another server on the same folder has made it first.
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private SqliteConnection Connect()
    {
        // Never created here: a file that vanished is not to come back empty.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.GetFullPath(file),
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
            DefaultTimeout = BusySeconds,
        };
        var connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            // A journal that a burst of large writes has grown is cut back to this once it is checkpointed.
            using var setUp = new SqliteCommand(
                $"PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON; PRAGMA journal_size_limit={JournalBytes}",
                connection);
            setUp.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
