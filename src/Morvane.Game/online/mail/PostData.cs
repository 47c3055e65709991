namespace Morvane.Game;

/// <summary>A post of the inbox: back-end mail, an undelivered purchase or the daily gift.</summary>
public sealed class PostData
{
    public string title { get; set; } = "";
    public string content { get; set; } = "";
    public string author { get; set; } = "";
    public DateTime expirationDate { get; set; }

    /// <summary>The post's identity at the back-end.</summary>
    public string inDate { get; set; } = "";

    /// <summary>May be empty.</summary>
    public List<UPostChartItem> items { get; init; } = [];

    public int postType { get; set; }

    public override string ToString() => $"{title} / {author} / {content} / {expirationDate}\nItemList : \n{string.Concat(items)}";
}
