using SQLite;

namespace Morvane.Game;

/// <summary>The level reached in one kind of summon.</summary>
public sealed class SummonData
{
    [PrimaryKey]
    public int SummonNo { get; set; }

    public int Level { get; set; }

    /// <summary>Summons made toward the next level.</summary>
    public int Count { get; set; }

    /// <summary>The level whose gift waits to be claimed, or -1.</summary>
    public int GetGift { get; set; }
}
