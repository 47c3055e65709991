/*
 * Maps one chart row, found by StageNo, whose waves and path are kept as joined text to be split
 * by the reader, whereas RewardItems, RewardCounts and HealthLevel are plain numbers, so every
 * wave shares one health level.
 */
using SQLite;

namespace Morvane.Game;

/// <summary>A stage of the infinite dungeon, which pays crystals for every stage survived.</summary>
public sealed record InfiniteStageInfo : IRoutedStageInfo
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
    public int RewardItems { get; set; }
    public int RewardCounts { get; set; }
    public int TimeLimit { get; set; }
    public int HealthLevel { get; set; }
}
