/*
 * Rents connections from one Npgsql data source, which does the pooling, and supplies the column
 * types, lock and error codes particular to PostgreSQL.
 */
using System.Data.Common;
using Npgsql;

namespace Morvane.Backend;

/// <summary>A PostgreSQL database, which several servers can share. Only this class names the driver, so only it loads it.</summary>
internal sealed class PostgresDatabase : Database
{
    private const int PreparedStatements = 64;

    private readonly NpgsqlDataSource mSource;

    public PostgresDatabase(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        // A value in the connection string wins, even 0; only without one is the limit set to 64.
        if (!settings.ShouldSerialize("Max Auto Prepare"))
            settings.MaxAutoPrepare = PreparedStatements;
        mSource = NpgsqlDataSource.Create(settings);
    }

    internal override string SerialKeyType => "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY";
    internal override string BytesType => "BYTEA";
    /// <summary>
    /// Outside a transaction the lock would be gone as soon as this statement ended, so
    /// Schema.Ensure runs it first inside its own.
    /// </summary>
    internal override string ExclusiveLock => "SELECT pg_advisory_xact_lock(hashtext('morvane'))";

    public override void Dispose() => mSource.Dispose();

    internal override DbConnection Rent() => mSource.OpenConnection();

    /// <summary>
    /// With pooling on, disposing hands the connection back to the source for the next Rent.
    /// </summary>
    internal override void Return(DbConnection connection) => connection.Dispose();

    internal override bool IsDuplicateKey(DbException fault) => fault.SqlState == PostgresErrorCodes.UniqueViolation;

    internal override string? DiskTrouble(DbException fault) => fault.SqlState switch
    {
        PostgresErrorCodes.DiskFull => Trouble.Full,
        PostgresErrorCodes.ReadOnlySqlTransaction => Trouble.ReadOnly,
        PostgresErrorCodes.IoError => Trouble.Failing,
        _ => null,
    };
}
