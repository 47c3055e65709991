using SQLite;

namespace Morvane.Game;

/// <summary>A stack of the inventory.</summary>
public sealed class ItemData
{
    [PrimaryKey]
    public int No { get; set; }

    public int ItemNo { get; set; }
    public int Count { get; set; }
}
