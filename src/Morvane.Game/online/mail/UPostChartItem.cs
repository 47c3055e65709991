namespace Morvane.Game;

/// <summary>One reward of a post: <paramref name="itemCount"/> units of <paramref name="num"/> each.</summary>
public sealed record UPostChartItem(string itemID, string itemName, int num, int itemCount)
{
    /// <summary>The picture of a reward's name, if there is one.</summary>
    public static Sprite? PictureOf(string itemName) =>
        Sprites.FindOptional((itemName.StartsWith("Item", StringComparison.Ordinal) ? "UI/Item/" : "UI/Common/") + itemName);

    public override string ToString() => $"item({itemID} / {itemName} / {num} / {itemCount})";
}
