using SQLite;

namespace Morvane.Game;

/// <summary>One level of one kind of summon.</summary>
public sealed record SummonInfo
{
    [PrimaryKey]
    public int No { get; set; }

    public int SummonNo { get; set; }
    public int Level { get; set; }

    /// <summary>Summons needed to reach the next level.</summary>
    public int Count { get; set; }

    public int RewardType { get; set; }

    /// <summary>Mile points given for leaving this level.</summary>
    public int RewardCount { get; set; }
}
