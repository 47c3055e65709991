using System.Data.Common;
using Dapper;

namespace Morvane.Backend;

/// <summary>One request's use of the database: a connection, and the moment at which the request is taken to happen.</summary>
internal sealed class Store(Database database, DateTimeOffset time) : IDisposable
{
    private readonly DbConnection mConnection = database.Rent();
    private DbTransaction? mTransaction;

    public Database Database => database;
    public DateTimeOffset Time => time;

    /// <summary>The moment as the tables hold it.</summary>
    public long Now { get; } = time.ToUnixTimeMilliseconds();

    public static DateTime ToUtc(long stored) => DateTimeOffset.FromUnixTimeMilliseconds(stored).UtcDateTime;

    public long After(TimeSpan span) => (time + span).ToUnixTimeMilliseconds();

    /// <summary>Answers with the number of rows changed.</summary>
    public int Execute(string sql, object? values = null) => mConnection.Execute(sql, values, mTransaction);

    public List<T> Query<T>(string sql, object? values = null) => mConnection.Query<T>(sql, values, mTransaction).AsList();

    /// <summary>Reads each row only as it is asked for; nothing else may use the store until it is read or disposed.</summary>
    public IEnumerable<T> Stream<T>(string sql, object? values = null) => mConnection.Query<T>(sql, values, mTransaction, buffered: false);

    /// <summary>The first row, or the default when there is none.</summary>
    public T? First<T>(string sql, object? values = null) => mConnection.QueryFirstOrDefault<T>(sql, values, mTransaction);

    /// <summary>Reads part of one row's bytes, without the rest of the value; false when no row matches or it is too short.</summary>
    public bool ReadSlice(string table, string column, string where, object key, int offset, Span<byte> into) =>
        database.ReadSlice(mConnection, mTransaction, table, column, where, key, offset, into);

    /// <summary>Makes all of the changes or, when <paramref name="changes"/> throws, none.</summary>
    public T Atomically<T>(Func<T> changes) => mTransaction is not null ? changes() : database.TakeTurn(() => Transact(changes));

    public void Atomically(Action changes) => Atomically(() =>
    {
        changes();
        return default(Nothing);
    });

    public void Dispose() => database.Return(mConnection);

    private T Transact<T>(Func<T> changes)
    {
        using var transaction = mConnection.BeginTransaction();
        mTransaction = transaction;
        try
        {
            var result = changes();
            transaction.Commit();
            return result;
        }
        finally
        {
            mTransaction = null;
        }
    }
}
