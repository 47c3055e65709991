namespace Morvane.Game;

/// <summary>So many of one article of the mileage shop.</summary>
public sealed record MileOrder(MilePointInfo Article, int Count)
{
    public long Cost => (long)Count * Article.MilePointCount;

    /// <summary>The items or hero cards that it comes to.</summary>
    public long Amount => (long)Count * Article.ItemCount;

    /// <summary>Items and cards are counted in 32 bits.</summary>
    public bool FitsAccount => Math.Max(Cost, Amount) <= int.MaxValue;

    /// <summary>Null unless what was typed is a whole number from 1.</summary>
    public static MileOrder? Read(MilePointInfo article, string typed) =>
        int.TryParse(typed, out var count) && count >= 1 ? new MileOrder(article, count) : null;
}
