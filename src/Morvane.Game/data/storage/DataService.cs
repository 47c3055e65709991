using SQLite;

namespace Morvane.Game;

/// <summary>
/// Reads and writes one of the two database files. Cheap to make and nothing to close: all services on a file share one
/// connection, which ends with the game. List reads run when they are walked and buffer their rows, so the walker may write.
/// </summary>
public sealed partial class DataService
{
    private readonly SQLiteConnection _connection;

    /// <summary>A service on a file of the running game, which is copied out of the package if it is missing.</summary>
    /// <param name="databaseName">One of the DB_ values.</param>
    /// <param name="update">Whether a copy left by an earlier run gives way to the packaged file.</param>
    /// <exception cref="DataFileException">The file cannot be copied, or is damaged.</exception>
    public DataService(string databaseName, bool update)
        : this(Runtime.Current.Shared<DatabaseFiles>().Connect(databaseName, update))
    {
    }

    /// <summary>A service on a connection that the caller owns.</summary>
    public DataService(SQLiteConnection connection) => _connection = connection;

    /// <summary>The running game's player file.</summary>
    public static DataService Player => new(GameValues.DB_MORVANE_PLAYER, update: false);

    /// <summary>Commits all that <paramref name="writes"/> does to this file through any service, or none of it. Nests.</summary>
    public void RunInTransaction(Action writes)
    {
        var savepoint = _connection.SaveTransactionPoint();
        try
        {
            writes();
            _connection.Release(savepoint);
        }
        catch
        {
            RollBack();
            throw;
        }
    }

    /// <summary>Writes the whole database to another file, over what that held.</summary>
    public void CopyTo(string path)
    {
        // Made here, since SQLite would let any user read the copy.
        OwnerOnly.Open(path, FileMode.OpenOrCreate).Dispose();
        _connection.Backup(path);
    }

    /// <summary>A whole table, in the order of its key.</summary>
    public IEnumerable<T> All<T>() where T : new() => Select<T>($"order by {KeyOf<T>()}");

    public T? Find<T>(int key) where T : class, new() => _connection.Find<T>(key);

    /// <summary>The row with the highest key.</summary>
    public T? Last<T>() where T : class, new() => Select<T>($"order by {KeyOf<T>()} desc limit 1").FirstOrDefault();

    public void Insert<T>(T row) where T : class => _connection.Insert(row);

    /// <summary>Rewrites the row with the same key; does nothing when there is none.</summary>
    public void Update<T>(T row) where T : class => _connection.Update(row);

    public void InsertOrReplace<T>(T row) where T : class => _connection.InsertOrReplace(row);

    public void Delete<T>(T row) where T : class => _connection.Delete(row);

    public void DeleteAll<T>() => _connection.DeleteAll<T>();

    /// <summary>Replaces a table by an empty one with the record's present columns.</summary>
    public void Recreate<T>() => RunInTransaction(() =>
    {
        _connection.DropTable<T>();
        _connection.CreateTable<T>();
    });

    /// <summary>Replaces a table by one with the record's present columns and these rows.</summary>
    public void ReplaceTable<T>(IEnumerable<T> rows) where T : class => RunInTransaction(() =>
    {
        // The rows may be read from the very table that is about to be dropped.
        var kept = rows.ToList();
        Recreate<T>();
        kept.ForEach(Insert);
    });

    /// <summary>Gives a table the record's present columns, passing each row through <paramref name="convert"/>.</summary>
    public void Rebuild<T>(Func<T, T> convert) where T : class, new() => ReplaceTable(All<T>().Select(convert));

    private void RollBack()
    {
        try
        {
            _connection.Rollback();
        }
        catch (SQLiteException)
        {
            // On a full disk SQLite has rolled back already, and saying so would hide the cause.
        }
    }

    private IEnumerable<T> Select<T>(string clauses, params object[] arguments) where T : new()
    {
        foreach (var row in _connection.Query<T>($"select * from [{typeof(T).Name}] {clauses}", arguments))
            yield return row;
    }

    private int CountByKey<T>(int key) =>
        _connection.ExecuteScalar<int>($"select count(*) from [{typeof(T).Name}] where {KeyOf<T>()} = ?", key);

    private string KeyOf<T>() => $"[{_connection.GetMapping<T>().PK.Name}]";
}
