namespace Morvane.Game;

/// <summary>One reward of a post: <paramref name="itemCount"/> units of <paramref name="num"/> each.</summary>
public sealed record UPostChartItem(string itemID, string itemName, int num, int itemCount)
{
    public override string ToString() => $"item({itemID} / {itemName} / {num} / {itemCount})";
}
