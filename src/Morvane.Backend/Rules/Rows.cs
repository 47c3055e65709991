namespace Morvane.Backend;

/// <summary>The game's tables. Every statement names the account, so a player reaches only their own rows.</summary>
internal sealed class Rows(BackendConfig config)
{
    private const int MaxColumns = 32;
    private const string NoSuchRow = "no such row";

    private readonly StorageQuota mQuota = new(config.AccountStorageBytes);

    /// <summary>
    /// The newest rows first, read a page at a time, each page from where the last one ended, so that a long list is never held whole
    /// and no read of it stays open while the answer is sent.
    /// </summary>
    public Reply Read(Store store, long account, RowQuery query)
    {
        var table = Known(query.Table);
        var limit = Require.Limit(query.Limit ?? int.MaxValue, int.MaxValue);
        return Reply.Pages<Row>(store, (page, last, written) =>
            Newest(page, account, table, limit - written, before: last is null ? long.MaxValue : Require.Id(last.Id, "row")));
    }

    private static IEnumerable<Row> Newest(Store store, long account, string table, int limit, long before)
    {
        // The newest rows are those from the last one that the limit takes; so the owner's index gives them in order, unsorted.
        var cells = store.Stream<(long Id, long UpdatedAt, string Name, long? Number, string? Text)>(
            """
            SELECT r.id, r.updated_at, c.name, c.number, c.text
            FROM player_rows r JOIN cells c ON c.row_id = r.id
            WHERE r.account_id = @account AND r.table_name = @table AND r.id < @before
              AND r.id >= (SELECT MIN(id) FROM (SELECT id FROM player_rows
                                                WHERE account_id = @account AND table_name = @table AND id < @before
                                                ORDER BY id DESC LIMIT @limit) newest)
            ORDER BY r.id DESC, c.name
            """,
            new { account, table, limit, before });
        return InRows(cells);
    }

    private static IEnumerable<Row> InRows(IEnumerable<(long Id, long UpdatedAt, string Name, long? Number, string? Text)> cells)
    {
        var (rowId, row) = (0L, default(Row));
        foreach (var (id, updatedAt, name, number, text) in cells)
        {
            if (row is null || id != rowId)
            {
                if (row is not null)
                    yield return row;
                (rowId, row) = (id, new Row(id.ToString(), Store.ToUtc(updatedAt), []));
            }

            row.Columns[name] = number is { } whole ? whole : (Cell)(text ?? "");
        }

        if (row is not null)
            yield return row;
    }

    public string Insert(Store store, long account, RowInsert insert) => mQuota.OfAccount(store, account, () =>
    {
        var id = store.First<long>(
            "INSERT INTO player_rows (account_id, table_name, updated_at) VALUES (@account, @table, @Now) RETURNING id",
            new { account, table = Known(insert.Table), store.Now });
        WriteCells(store, account, id, insert.Columns);
        return id.ToString();
    });

    public void Update(Store store, long account, RowUpdate update) => mQuota.OfAccount(store, account, () =>
    {
        var id = Require.Id(update.Id, "row");
        var found = store.Execute(
            "UPDATE player_rows SET updated_at = @Now WHERE id = @id AND account_id = @account AND table_name = @table",
            new { id, account, table = Known(update.Table), store.Now });
        Require.That(found == 1, Status.NotFound, NoSuchRow);
        WriteCells(store, account, id, update.Columns);
        return default(Nothing);
    });

    public void Delete(Store store, long account, RowAddress row) => mQuota.OfAccount(store, account, () =>
    {
        var address = new { id = Require.Id(row.Id, "row"), account, table = Known(row.Table) };
        var freed = store.First<long>($"SELECT COALESCE(SUM({StorageQuota.CellBytes}), 0) FROM cells WHERE row_id = @id", address);
        var found = store.Execute("DELETE FROM player_rows WHERE id = @id AND account_id = @account AND table_name = @table", address);
        Require.That(found == 1, Status.NotFound, NoSuchRow);
        StorageQuota.CountRows(store, account, -freed);
        return default(Nothing);
    });

    /// <summary>A number in a row whose owner has been checked; null when the column is missing or holds text.</summary>
    public static long? NumberIn(Store store, string rowId, string column) =>
        store.First<long?>("SELECT number FROM cells WHERE row_id = @id AND name = @column", new { id = Require.Id(rowId, "row"), column });

    /// <summary>Writes the cells, and counts what they take now against what those of the same names took before.</summary>
    private static void WriteCells(Store store, long account, long row, Columns columns)
    {
        Require.That(columns.Count is > 0 and <= MaxColumns, Status.BadRequest, $"a row is written with 1 to {MaxColumns} columns");
        var cells = columns.Select(column => new
        {
            row,
            name = Require.Text(column.Key, "a column's name", Require.NameLength),
            column.Value.Number,
            text = column.Value.Number is null ? Require.Text(column.Value.Text, "a cell", WireRequest.MaxBodyBytes, minLength: 0) : null,
        }).ToList();

        // The names are parameters one by one, as PostgreSQL's driver would pass a list as one array that SQLite does not know.
        var written = new Dictionary<string, object> { ["row"] = row };
        foreach (var (at, cell) in cells.Index())
            written[$"name{at}"] = cell.name;
        var names = string.Join(", ", cells.Select((_, at) => $"@name{at}"));
        var taken = $"SELECT COALESCE(SUM({StorageQuota.CellBytes}), 0) FROM cells WHERE row_id = @row AND name IN ({names})";
        var before = store.First<long>(taken, written);
        foreach (var cell in cells)
        {
            store.Execute(
                """
                INSERT INTO cells (row_id, name, number, text) VALUES (@row, @name, @Number, @text)
                ON CONFLICT (row_id, name) DO UPDATE SET number = excluded.number, text = excluded.text
                """,
                cell);
        }

        StorageQuota.CountRows(store, account, store.First<long>(taken, written) - before);
    }

    private string Known(string table) =>
        config.Tables.Contains(table) ? table : throw new RefusalException(Status.NotFound, "no such table");
}
