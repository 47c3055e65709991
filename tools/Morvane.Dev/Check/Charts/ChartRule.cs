using System.Text.Json;

namespace Morvane.Dev;

/// <summary>A rule over the built charts. The game trusts its charts, so what it takes for granted is checked here.</summary>
internal abstract class ChartRule : ICheckRule
{
    private readonly List<string> mFindings = [];
    private string mPackage = "";

    public IEnumerable<string> Findings(Repository repository)
    {
        mPackage = repository.Package();
        mFindings.Clear();
        try
        {
            Check();
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            mFindings.Add($"A list holds something that is not a number of its kind. {fault.Message}");
        }

        return mFindings.Distinct();
    }

    protected abstract void Check();

    protected string Package(string path) => Path.Combine(mPackage, path);

    protected List<object> Records(Chart chart)
    {
        var rows = JsonSerializer.Deserialize<List<Dictionary<string, string>>>(File.ReadAllText(Package($"charts/{chart.Name}.json")));
        return [.. (rows ?? []).Select(chart.ParseRow)];
    }

    protected List<TRow> Rows<TRow>(Chart<TRow> chart) where TRow : class, new() => [.. Records(chart).Cast<TRow>()];

    protected HashSet<int> Keys(Chart chart) => [.. Records(chart).Select(KeyOf)];

    /// <summary>Reports a row, or a whole <see cref="Chart"/>, that does not do what it must. Returns whether it does.</summary>
    protected bool Require(bool holds, object subject, string must)
    {
        if (!holds)
            mFindings.Add($"{NameOf(subject)} must {must}.");
        return holds;
    }

    /// <summary>The numbers from <paramref name="first"/> to <paramref name="last"/>, both included.</summary>
    protected static int[] Span(int first, int last) => [.. Enumerable.Range(first, Math.Max(last - first + 1, 0))];

    protected static bool Ascends(IReadOnlyList<int> values) => values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second);

    private static string NameOf(object subject) => subject is Chart chart ? chart.Name : $"{subject.GetType().Name} {KeyOf(subject)}";

    private static int KeyOf(object row) =>
        Convert.ToInt32(Charts.All.First(chart => chart.RowType == row.GetType()).Columns[0].GetValue(row));
}
