using System.Globalization;
using System.Reflection;

namespace Morvane.Game;

/// <summary>What the game knows of a chart before it has any rows: its layout and where it comes from.</summary>
public abstract class Chart(Type rowType, int number, int minimumRows, bool isShipped)
{
    public Type RowType { get; } = rowType;

    public string Name => RowType.Name;

    /// <summary>The columns in order; the first is the key.</summary>
    public IReadOnlyList<PropertyInfo> Columns { get; } = [.. rowType.GetProperties().OrderBy(column => column.MetadataToken)];

    /// <summary>The number under which the back-end serves it.</summary>
    public int Number { get; } = number;

    /// <summary>A download with fewer rows is taken to be broken.</summary>
    public int MinimumRows { get; } = minimumRows;

    /// <summary>Whether the game's own database holds it too. If not, it is always downloaded.</summary>
    public bool IsShipped { get; } = isShipped;

    /// <summary>Makes a record from a row of text cells. Cells that are no column are ignored.</summary>
    /// <exception cref="FormatException">A cell is missing or is not of its column's type.</exception>
    public object ParseRow(IReadOnlyDictionary<string, string> cells)
    {
        var row = NewRow();
        foreach (var column in Columns)
        {
            var cell = cells.GetValueOrDefault(column.Name) ?? throw new FormatException($"A row lacks the column {column.Name}.");
            column.SetValue(row, ParseCell(column, cell));
        }

        return row;
    }

    protected abstract object NewRow();

    private static object ParseCell(PropertyInfo column, string cell) => Type.GetTypeCode(column.PropertyType) switch
    {
        TypeCode.String => cell,
        TypeCode.Int32 when int.TryParse(cell, out var whole) => whole,
        TypeCode.Single when float.TryParse(cell, NumberStyles.Float, null, out var real) && float.IsFinite(real) => real,
        _ => throw new FormatException($"\"{cell}\" is no number that the column {column.Name} can hold."),
    };
}

/// <summary>A chart whose rows are <typeparamref name="TRow"/> records.</summary>
public sealed class Chart<TRow>(int number, int minimumRows, bool isShipped = true) : Chart(typeof(TRow), number, minimumRows, isShipped)
    where TRow : class, new()
{
    /// <summary>Downloaded rows as records, in the order they came.</summary>
    /// <exception cref="FormatException">There are too few rows, or one is at fault.</exception>
    public OrderedDictionary<int, TRow> Parse(IReadOnlyCollection<IReadOnlyDictionary<string, string>> rows) => rows.Count < MinimumRows
        ? throw new FormatException($"It has {rows.Count} rows and needs {MinimumRows}.")
        : ByKey(rows.Select(cells => (TRow)ParseRow(cells)));

    /// <exception cref="FormatException">Two rows have the same key.</exception>
    public OrderedDictionary<int, TRow> ByKey(IEnumerable<TRow> rows)
    {
        var keyOf = Columns[0].GetMethod!.CreateDelegate<Func<TRow, int>>();
        var keyed = new OrderedDictionary<int, TRow>();
        foreach (var row in rows)
        {
            if (!keyed.TryAdd(keyOf(row), row))
                throw new FormatException($"Two rows have the key {keyOf(row)}.");
        }

        return keyed;
    }

    protected override object NewRow() => new TRow();
}
