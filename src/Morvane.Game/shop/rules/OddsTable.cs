namespace Morvane.Game;

/// <summary>The outcomes of one summon in chart order, each with a weight for every summon level.</summary>
/// <param name="rows">The chart's rows.</param>
/// <param name="probability">A row's list of weights.</param>
public sealed class OddsTable<T>(IEnumerable<T> rows, Func<T, string> probability)
{
    private readonly (T Row, int[] Weights)[] mEntries = [.. rows.Select(row => (row, ListText.Ints(probability(row))))];

    /// <summary>A level beyond a row's list goes on with its last weight.</summary>
    public IEnumerable<(T Row, int Weight)> At(int level) =>
        mEntries.Select(entry => (entry.Row, level < entry.Weights.Length ? entry.Weights[level] : entry.Weights.LastOrDefault()));

    public int TotalAt(int level) => At(level).Sum(entry => entry.Weight);

    /// <summary>The row on which a number below the level's total falls; the first row for any other number.</summary>
    public T Pick(int level, int prob)
    {
        var sum = 0;
        foreach (var (row, weight) in At(level))
        {
            sum += weight;
            if (prob < sum)
                return row;
        }

        return mEntries[0].Row;
    }
}
