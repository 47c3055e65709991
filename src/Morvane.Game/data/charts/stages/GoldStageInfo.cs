/*
 * Maps one chart row, keyed by StageNo, in which the enemy, interval and count columns are joined
 * text with one entry per wave, while the reward, time limit and health level are single numbers
 * for the whole stage.
 */
using SQLite;

namespace Morvane.Game;

/// <summary>A stage of the gold dungeon, which pays coins for every stage reached.</summary>
public sealed record GoldStageInfo : IRoutedStageInfo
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
