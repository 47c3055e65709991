using SQLite;

namespace Morvane.Game;

/// <summary>An inventory item.</summary>
public sealed record ItemInfo
{
    [PrimaryKey]
    public int ItemNo { get; set; }

    public int Type { get; set; }
    public int Category { get; set; }

    /// <summary>Coins paid per piece sold; 0 or less cannot be sold.</summary>
    public int Price { get; set; }
}
