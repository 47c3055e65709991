namespace Morvane.Game;

/// <summary>A row of a summon's outcomes with its weight at some summon level.</summary>
/// <remarks>A class rather than a tuple: the list code for a tuple of this kind is made the first time the odds are shown.</remarks>
public sealed record OddsEntry<T>(T Row, int Weight);

/// <summary>The outcomes of one summon in chart order, each with a weight for every summon level.</summary>
public sealed class OddsTable<T>
{
    private readonly T[] mRows;
    private readonly int[][] mWeights;

    /// <param name="rows">The chart's rows.</param>
    /// <param name="probability">A row's list of weights.</param>
    public OddsTable(IEnumerable<T> rows, Func<T, string> probability)
    {
        mRows = [.. rows];
        mWeights = new int[mRows.Length][];
        for (var i = 0; i < mRows.Length; i++)
            mWeights[i] = ListText.Ints(probability(mRows[i]));
    }

    public IEnumerable<OddsEntry<T>> At(int level)
    {
        for (var i = 0; i < mRows.Length; i++)
            yield return new OddsEntry<T>(mRows[i], WeightAt(i, level));
    }

    public int TotalAt(int level)
    {
        var total = 0;
        for (var i = 0; i < mRows.Length; i++)
            total += WeightAt(i, level);
        return total;
    }

    /// <summary>The row on which a number below the level's total falls; the first row for any other number.</summary>
    public T Pick(int level, int prob)
    {
        var sum = 0;
        for (var i = 0; i < mRows.Length; i++)
        {
            sum += WeightAt(i, level);
            if (prob < sum)
                return mRows[i];
        }

        return mRows[0];
    }

    /// <summary>A level beyond a row's list goes on with its last weight.</summary>
    private int WeightAt(int row, int level)
    {
        var weights = mWeights[row];
        return level < weights.Length ? weights[level] : weights.Length > 0 ? weights[^1] : 0;
    }
}
