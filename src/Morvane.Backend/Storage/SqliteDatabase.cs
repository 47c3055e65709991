using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Morvane.Backend;

/// <summary>A database file. It keeps its own connections, so that disposing it really closes the file.</summary>
internal sealed class SqliteDatabase(string file) : Database
{
    private const int UniqueConstraintFailed = 2067;
    private const int BusySeconds = 4;

    private readonly ConcurrentStack<DbConnection> mIdle = new();
    private readonly Lock mWriter = new();

    internal override string SerialKeyType => "INTEGER PRIMARY KEY AUTOINCREMENT";
    internal override string BytesType => "BLOB";
    internal override string HealthCheck => "PRAGMA quick_check(1)";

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

    private SqliteConnection Connect()
    {
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? path);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusySeconds };
        var connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            using var setUp = new SqliteCommand("PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON", connection);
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
