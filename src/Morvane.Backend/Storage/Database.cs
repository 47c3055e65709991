using System.Data.Common;

namespace Morvane.Backend;

/// <summary>Where the back-end keeps everything. The rules use only SQL that both kinds understand; the rest is here.</summary>
public abstract class Database : IDisposable
{
    private protected Database()
    {
    }

    internal abstract string SerialKeyType { get; }
    internal abstract string BytesType { get; }

    /// <summary>A statement that keeps other servers out until the transaction ends, where a transaction alone does not.</summary>
    internal virtual string? ExclusiveLock => null;

    /// <summary>A query that answers "ok", or else says what is damaged.</summary>
    internal virtual string HealthCheck => "SELECT 'ok'";

    public static Database Sqlite(string file) => new SqliteDatabase(file);

    /// <exception cref="ArgumentException">The connection string is malformed.</exception>
    public static Database Postgres(string connectionString) => new PostgresDatabase(connectionString);

    public abstract void Dispose();

    internal abstract DbConnection Rent();

    internal abstract void Return(DbConnection connection);

    /// <summary>Runs a transaction when it is its turn to write.</summary>
    internal virtual T TakeTurn<T>(Func<T> transaction) => transaction();

    internal abstract bool IsDuplicateKey(DbException fault);
}
