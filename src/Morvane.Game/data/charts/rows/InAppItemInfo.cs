using SQLite;

namespace Morvane.Game;

/// <summary>A product of the shop. Its three item lists hold one entry per reward.</summary>
public sealed record InAppItemInfo
{
    [PrimaryKey]
    public int InAppNo { get; set; }

    /// <summary>Empty for an article bought with crystals.</summary>
    public string GoogleProductID { get; set; } = "";

    public int ProductType { get; set; }

    /// <summary>Its group on the resources tab.</summary>
    public int ProductType2 { get; set; }

    /// <summary>The purchase limit, an IAP_REPEAT_ value.</summary>
    public int RepeatType { get; set; }

    public string ShopName { get; set; } = "";
    public int ShopBonus { get; set; }
    public string itemType { get; set; } = "";
    public string itemName { get; set; } = "";
    public string itemCount { get; set; } = "";
    public int ShopPrice { get; set; }
    public int MilePoint { get; set; }
}
