using Morvane.Game;

namespace Morvane.Content;

/// <summary>The files of content/charts, read in the three ways that the recipes need.</summary>
internal sealed class Design(ContentFolders folders)
{
    private const string RangeMark = "..";

    /// <summary>The rows as written. A key such as 30..33 stands for one row each.</summary>
    public List<DesignRow> Rows(string name)
    {
        var file = folders.Source($"charts/{name}.csv");
        var rows = File.Exists(file) ? CsvFile.Read(file) : [];
        return rows.Count > 0
            ? [.. rows.Select(cells => new DesignRow(file, cells)).SelectMany(Spread)]
            : throw new ContentException(file, "The file is missing or has no rows.");
    }

    /// <summary>A row for every key from the file's first to its last, those that are not written being filled in.</summary>
    public List<DesignRow> Milestones(string name)
    {
        var milestones = Rows(name);
        return [.. milestones.Zip(milestones.Skip(1), Between).SelectMany(rows => rows), milestones[^1]];
    }

    /// <summary>A chart that is written out in its own columns, apart from the ones given here.</summary>
    public IEnumerable<TRow> Verbatim<TRow>(Chart<TRow> chart, params (string Column, object Value)[] computed)
        where TRow : class, new() => Rows(chart.Name).Select(row => (TRow)row.ToRecord(chart, computed));

    /// <summary>The text of a list column.</summary>
    public static string List<T>(IEnumerable<T> values, char separator = ',') => string.Join(separator, values);

    private static IEnumerable<DesignRow> Spread(DesignRow row) => row.Name.Split(RangeMark) is [var first, var last]
        ? Keys(row, row.Whole(first), row.Whole(last) + 1).Select(row.At)
        : [row];

    private static IEnumerable<DesignRow> Between(DesignRow from, DesignRow to) =>
        Keys(to, from.Key, to.Key).Select(key => from.Towards(to, key));

    private static IEnumerable<int> Keys(DesignRow row, int first, int end) =>
        first < end ? Enumerable.Range(first, end - first) : throw row.Fault("Keys must ascend.");
}
