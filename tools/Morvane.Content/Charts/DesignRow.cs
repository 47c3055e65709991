using Morvane.Game;

namespace Morvane.Content;

/// <summary>A row of a file in content/charts, or one that lies between two of its milestones.</summary>
internal sealed class DesignRow(string file, OrderedDictionary<string, string> cells)
{
    private (DesignRow Next, decimal Share)? mBlend;

    /// <summary>The first cell, by which the row is known.</summary>
    public string Name => cells.GetAt(0).Value;

    public int Key => Whole(Name);

    public string Text(string column) => cells.GetValueOrDefault(column) ?? throw Fault($"The column {column} is missing.");

    public decimal Number(string column) => mBlend is var (next, share)
        ? Parse(Text(column)) * (1 - share) + next.Number(column) * share
        : Parse(Text(column));

    public int Int(string column) => Whole(Math.Round(Number(column), MidpointRounding.AwayFromZero).ToString());

    /// <summary>A number cut to the three digits that a person would have written.</summary>
    public int Tidy(string column)
    {
        var (value, unit) = (Int(column), 1);
        while (value / unit >= 1000)
            unit *= 10;
        return value / unit * unit;
    }

    /// <summary>A list with blanks between its entries.</summary>
    public string[] Words(string column) => Text(column).Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, ..] words
        ? words
        : throw Fault($"{column} is empty.");

    public int[] Ints(string column) => [.. Words(column).Select(Whole)];

    /// <summary>The entry of a list whose turn it is at this row's key.</summary>
    public string InTurn(string column) => Words(column)[Key % Words(column).Length];

    public int Whole(string text) => int.TryParse(text, out var value) ? value : throw Fault($"\"{text}\" is not a whole number.");

    /// <summary>The same cells under another key.</summary>
    public DesignRow At(int key) => new(file, new(cells) { [cells.GetAt(0).Key] = key.ToString() });

    /// <summary>A row on the way to the next milestone: its numbers lie on the line between the two, its texts are this row's.</summary>
    public DesignRow Towards(DesignRow next, int key)
    {
        var between = At(key);
        between.mBlend = (next, (decimal)(key - Key) / (next.Key - Key));
        return between;
    }

    /// <summary>A record of the chart, made of the computed values and, for its other columns, the cells as written.</summary>
    public object ToRecord(Chart chart, IEnumerable<(string Column, object Value)> computed)
    {
        var all = cells.ToDictionary();
        foreach (var (column, value) in computed)
            all[column] = $"{value}";

        try
        {
            return chart.ParseRow(all);
        }
        catch (FormatException fault)
        {
            throw Fault(fault.Message);
        }
    }

    public ContentException Fault(string message) => new(file, $"Row {Name}: {message}");

    private decimal Parse(string text) => decimal.TryParse(text, out var value) ? value : throw Fault($"\"{text}\" is not a number.");
}
