namespace Morvane.Services;

/// <summary>The player's own rows in the back-end's tables. Nobody else's can be read or changed.</summary>
public sealed class TableClient
{
    public const int DefaultLimit = 10;

    private readonly BackendConnection mConnection;

    internal TableClient(BackendConnection connection) => mConnection = connection;

    /// <summary>The newest rows first.</summary>
    public Answer<Row[]> Read(string table, int limit = DefaultLimit) => Read(new RowQuery(table, limit));

    public void Read(string table, Action<Answer<Row[]>> done) => mConnection.Courier.Run(() => Read(table), done);

    public Answer<Row[]> ReadAll(string table) => Read(new RowQuery(table, Limit: null));

    /// <summary>Answers with the new row's id.</summary>
    public Answer<string> Insert(string table, Columns columns) => mConnection.Call(Operations.InsertRow, new RowInsert(table, columns));

    public void Insert(string table, Columns columns, Action<Answer<string>> done) =>
        mConnection.Courier.Run(() => Insert(table, columns), done);

    /// <summary>Writes the given columns and keeps the others.</summary>
    public Answer Update(string table, string id, Columns columns) =>
        mConnection.Call(Operations.UpdateRow, new RowUpdate(table, id, columns));

    public void Update(string table, string id, Columns columns, Action<Answer> done) =>
        mConnection.Courier.Run(() => Update(table, id, columns), done);

    public Answer Delete(string table, string id) => mConnection.Call(Operations.DeleteRow, new RowAddress(table, id));

    private Answer<Row[]> Read(RowQuery query) =>
        mConnection.Call(Operations.ReadRows, query)
            .Select(rows => Array.ConvertAll(rows, row => row with { UpdatedAt = mConnection.ToLocal(row.UpdatedAt) }));
}
