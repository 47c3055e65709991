using System.Collections.Concurrent;
using System.Data.Common;
using Dapper;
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
    private const string DraftPattern = ".*.new";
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

    // A function of a value would read all of it, a large saved game for each piece of it; a blob handle reads only the part.
    // Its row is found and read in one snapshot, so a commit in between cannot be read half.
    internal override bool ReadSlice(
        DbConnection connection, DbTransaction? transaction, string table, string column, string where, object key, int offset, Span<byte> into)
    {
        using var snapshot = transaction is null ? ((SqliteConnection)connection).BeginTransaction(deferred: true) : null;
        var row = connection.QueryFirstOrDefault<long?>($"SELECT rowid FROM {table} WHERE {where}", key, transaction ?? snapshot);
        if (row is null)
            return false;

        using var blob = new SqliteBlob((SqliteConnection)connection, table, column, row.Value, readOnly: true);
        if (blob.Length < offset + (long)into.Length)
            return false;
        blob.Position = offset;
        blob.ReadExactly(into);

        // The pages of a large value would stay in this connection's cache, a cache's worth for each connection of the pool.
        using var release = connection.CreateCommand();
        release.CommandText = "PRAGMA shrink_memory";
        release.ExecuteNonQuery();
        return true;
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
        Require.That(!Directory.Exists(path), Status.ServerError, "it is a folder, not a file");
        RemoveAbandonedDrafts(path);
        if (new FileInfo(path) is { Exists: true } existing)
        {
            // Until its first checkpoint, a file may have all that it holds in its write-ahead log.
            if (existing.Length == 0 && new FileInfo(path + "-wal") is not { Exists: true, Length: > 0 })
                throw new RefusalException(Status.ServerError, "the file is empty");
            return;
        }

        var folder = OwnerOnly.CreateFolder(Path.GetDirectoryName(path) ?? path).FullName;
        var draft = Path.Combine(folder, $"{Path.GetFileName(path)}{DraftPattern.Replace("*", Path.GetRandomFileName())}");
        try
        {
            // Held until the draft has its name, so that another server starting meanwhile does not take it for abandoned.
            using (OwnerOnly.Open(draft, FileMode.CreateNew, share: FileShare.ReadWrite | FileShare.Delete))
            {
                using (var fresh = new SqliteDatabase(draft))
                    setUp(fresh);
                File.Move(draft, path, overwrite: false);
            }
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

    /// <summary>Removes what a start that was stopped while it set up a new file left behind: the draft and its journals.</summary>
    private static void RemoveAbandonedDrafts(string path)
    {
        if (Path.GetDirectoryName(path) is not { } folder || !Directory.Exists(folder))
            return;

        // What cannot be removed is left: it takes no more room than it did, and the start goes on.
        var drafts = Path.GetFileName(path) + DraftPattern;
        foreach (var draft in Directory.EnumerateFiles(folder, drafts))
        {
            try
            {
                // A draft that another server still holds is being set up. It is held before anything is written to it, so an empty
                // one may have only just been made: taken for abandoned, it would fail that start.
                if (new FileInfo(draft).Length == 0)
                    continue;
                new FileStream(draft, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
                File.Delete(draft);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
            }
        }

        foreach (var journal in Directory.EnumerateFiles(folder, drafts + "-*"))
        {
            try
            {
                if (!File.Exists(journal[..journal.LastIndexOf('-')]))
                    File.Delete(journal);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
            }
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
