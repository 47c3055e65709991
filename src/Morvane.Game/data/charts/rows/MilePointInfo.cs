using SQLite;

namespace Morvane.Game;

/// <summary>An article of the mile-point shop.</summary>
public sealed record MilePointInfo
{
    [PrimaryKey]
    public int MileNo { get; set; }

    /// <summary>An item or hero cards, a MILE_TYPE_ value.</summary>
    public int ItemType { get; set; }

    /// <summary>The item's or the hero's number.</summary>
    public int ItemType2 { get; set; }

    public int ItemCount { get; set; }

    /// <summary>The price.</summary>
    public int MilePointCount { get; set; }
}
