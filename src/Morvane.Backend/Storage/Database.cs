using System.Data;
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

    /// <summary>Whether an empty database may be set up where it is; otherwise <see cref="CreateIfMissing"/> makes a new one.</summary>
    internal virtual bool IsSetUpInPlace => true;

    public static Database Sqlite(string file) => new SqliteDatabase(file);

    /// <exception cref="ArgumentException">The connection string is malformed.</exception>
    public static Database Postgres(string connectionString) => new PostgresDatabase(connectionString);

    public abstract void Dispose();

    internal abstract DbConnection Rent();

    internal abstract void Return(DbConnection connection);

    /// <summary>
    /// Reads part of one row's bytes into <paramref name="into"/>, from <paramref name="offset"/>, without reading the rest of the
    /// value; false when no row matches, or the value is too short. The table, column and condition are the rule's own SQL, with
    /// every outside value in <paramref name="key"/>.
    /// </summary>
    internal virtual bool ReadSlice(
        DbConnection connection, DbTransaction? transaction, string table, string column, string where, object key, int offset, Span<byte> into)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"SELECT substr({column}, @sliceStart, @sliceCount) FROM {table} WHERE {where}";
        var values = key.GetType().GetProperties().Select(property => (property.Name, property.GetValue(key)));
        foreach (var (name, value) in values.Append(("sliceStart", offset + 1)).Append(("sliceCount", into.Length)))
        {
            var parameter = command.CreateParameter();
            (parameter.ParameterName, parameter.Value) = (name, value);
            command.Parameters.Add(parameter);
        }

        using var reader = command.ExecuteReader(CommandBehavior.SequentialAccess);
        if (!reader.Read())
            return false;

        using var bytes = reader.GetStream(0);
        return bytes.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) == into.Length;
    }

    /// <summary>Runs a transaction when it is its turn to write.</summary>
    internal virtual T TakeTurn<T>(Func<T> transaction) => transaction();

    internal abstract bool IsDuplicateKey(DbException fault);

    /// <summary>Makes the database when there is none, and has <paramref name="setUp"/> set it up before anything else sees it.</summary>
    /// <exception cref="RefusalException">What is there is no database.</exception>
    internal virtual void CreateIfMissing(Action<Database> setUp)
    {
    }

    /// <summary>What to tell the caller and the log of a fault of the disk under the database; null for any other fault.</summary>
    internal abstract string? DiskTrouble(DbException fault);

    private protected static class Trouble
    {
        public const string Full = "out of space: the database's disk is full, so nothing can be saved until there is room";
        public const string ReadOnly = "the database is read-only, so nothing can be saved";
        public const string Failing = "the database's disk fails to read or write";
    }
}
