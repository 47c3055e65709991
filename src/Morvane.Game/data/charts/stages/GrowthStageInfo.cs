using SQLite;

namespace Morvane.Game;

/// <summary>A stage of the growth dungeon, which pays experience.</summary>
public sealed record GrowthStageInfo : IRoutedStageInfo
{
    [PrimaryKey]
    public int StageNo { get; set; }

    public int StageType { get; set; }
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
    public int HealthLevel { get; set; }

    /// <summary>The health level this stage had before version 4.1 renumbered the chart.</summary>
    public int BeforeLevel { get; set; }
}
