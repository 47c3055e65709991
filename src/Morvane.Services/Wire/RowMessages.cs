namespace Morvane.Services;

/// <summary>Cells by column name: <c>new Columns { ["StageNo"] = 12, ["Record"] = "57" }</c>.</summary>
public sealed class Columns : OrderedDictionary<string, Cell>;

/// <summary>One of the player's own rows. A column that it lacks reads as an empty cell.</summary>
public sealed record Row(string Id, DateTime UpdatedAt, Columns Columns)
{
    public Cell this[string column] => Columns.GetValueOrDefault(column);
}

/// <summary>Asks for a table's newest rows; all of them without a limit.</summary>
public sealed record RowQuery(string Table, int? Limit);

public sealed record RowInsert(string Table, Columns Columns);

public sealed record RowUpdate(string Table, string Id, Columns Columns);

public sealed record RowAddress(string Table, string Id);
