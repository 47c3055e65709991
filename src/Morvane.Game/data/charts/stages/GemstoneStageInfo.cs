using SQLite;

namespace Morvane.Game;

/// <summary>The gemstone dungeon: each wave is one lane of respawning enemies.</summary>
public sealed record GemstoneStageInfo : IRoutedStageInfo
{
    [PrimaryKey]
    public int StageNo { get; set; }

    public string EnemyType { get; set; } = "";
    public string EnemyNo { get; set; } = "";
    public string IntervalPerOne { get; set; } = "";
    public string CountPerCycle { get; set; } = "";
    public string IntervalPerCycle { get; set; } = "";
    public string WayPointX { get; set; } = "";
    public string WayPointY { get; set; } = "";
    public string RewardItems { get; set; } = "";
    public string RewardCounts { get; set; } = "";
    public int TimeLimit { get; set; }

    /// <summary>One level for every ten kills of a lane.</summary>
    public string HealthLevel { get; set; } = "";
}
