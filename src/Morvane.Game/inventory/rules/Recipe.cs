namespace Morvane.Game;

/// <summary>What a combination takes for one result.</summary>
public sealed class Recipe(CombItemInfo row)
{
    public const int MostAtOnce = 10_000;

    public int Result { get; } = row.ItemNo;

    public IReadOnlyList<(int ItemNo, int Count)> Ingredients { get; } =
        [.. ListText.Ints(row.NeedItems).Zip(ListText.Ints(row.NeedCount))];

    /// <summary>How many results the held items allow.</summary>
    public int MostFrom(Func<int, int> heldCount) =>
        Math.Clamp(Ingredients.Min(need => heldCount(need.ItemNo) / need.Count), 0, MostAtOnce);
}
