using SQLite;

namespace Morvane.Game;

/// <summary>
/// The open database files of one running game, copied out of the package as needed. Each file has a single connection,
/// so a transaction can span the writes of several managers without any of them waiting for another.
/// </summary>
internal sealed class DatabaseFiles : IDisposable
{
    private static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    private readonly Dictionary<string, SQLiteConnection> mConnections = [];
    private readonly IPlatform mPlatform = Runtime.Current.Platform;

    public DatabaseFiles() => Runtime.Current.Own(this);

    /// <summary>Set once a file has failed. No write succeeds after that.</summary>
    public bool IsSealed { get; private set; }

    /// <param name="name">The file's name, in the package and in the persistent folder.</param>
    /// <param name="update">Whether a copy left by an earlier run gives way to the packaged file.</param>
    /// <exception cref="DataFileException">The file cannot be copied, or is damaged.</exception>
    public SQLiteConnection Connect(string name, bool update)
    {
        if (mConnections.TryGetValue(name, out var connection))
            return connection;

        var path = Path.Combine(mPlatform.PersistentFolder, name);
        if (update || !File.Exists(path))
            Install(Path.Combine(mPlatform.PackageFolder, name), path);

        return mConnections[name] = Open(path, isWrittenTo: !update);
    }

    public void Seal()
    {
        IsSealed = true;
        foreach (var connection in mConnections.Values)
            connection.Execute("pragma query_only = on");
    }

    public void Dispose()
    {
        foreach (var connection in mConnections.Values)
            connection.Dispose();
        mConnections.Clear();
    }

    // The copy takes its name only once it is known to be whole: a player file is never copied a second time.
    private void Install(string packaged, string path)
    {
        Log.Info("Database not in Persistent path");
        var unfinished = path + ".new";
        try
        {
            OwnerOnly.CreateFolder(mPlatform.PersistentFolder);
            Copy(packaged, unfinished);
            OpenChecked(unfinished).Dispose();

            // A journal left by an earlier file of this name would be replayed into the new one.
            foreach (var suffix in JournalSuffixes)
                File.Delete(path + suffix);
            File.Move(unfinished, path, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or SQLiteException)
        {
            if (File.Exists(unfinished))
                File.Delete(unfinished);
            throw new DataFileException($"The game's file {packaged} could not be copied to {path}: {fault.Message}", fault);
        }

        Log.Info("Database written");
    }

    // By stream, since File.Copy would carry over the permissions of the installation. SQLite gives the journals the same.
    private static void Copy(string from, string to)
    {
        using var source = File.OpenRead(from);
        using var target = OwnerOnly.Open(to, FileMode.Create);
        source.CopyTo(target);
        target.Flush(flushToDisk: true);
    }

    private static SQLiteConnection Open(string path, bool isWrittenTo)
    {
        try
        {
            var connection = OpenChecked(path);
            if (isWrittenTo)
            {
                // Many rows are written every second; this way a commit does not wait for the disk.
                connection.EnableWriteAheadLogging();
                connection.Execute("pragma synchronous = normal");
            }

            return connection;
        }
        catch (SQLiteException fault)
        {
            throw new DataFileException(
                $"The saved game {path} is damaged or cannot be opened ({fault.Message}). It has been left as it is. "
                + "Unless the disk is full, restore it from a backup, or move it away to start afresh and load your cloud save.",
                fault);
        }
    }

    private static SQLiteConnection OpenChecked(string path)
    {
        var connection = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite, storeDateTimeAsTicks: false);
        try
        {
            // An empty file passes the check, as a database without tables.
            var isEmpty = connection.ExecuteScalar<int>("select count(*) from sqlite_master") == 0;
            var verdict = isEmpty ? "it holds no tables" : connection.ExecuteScalar<string>("pragma quick_check(1)");
            return verdict == "ok" ? connection : throw SQLiteException.New(SQLite3.Result.Corrupt, verdict.ReplaceLineEndings(" "));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
