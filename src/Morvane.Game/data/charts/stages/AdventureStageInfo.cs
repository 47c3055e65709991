/*
 * Carries one adventure stage's waves, path, rewards and limits, with lists packed into text.
 * Cells are matched to properties by name, so a renamed property no longer finds its column.
 */
using SQLite;

namespace Morvane.Game;

/// <summary>A stage of the adventure dungeon, paid once when cleared.</summary>
public sealed record AdventureStageInfo : IRoutedStageInfo
{
    /// <summary>
    /// DBManager takes the highest number as the last stage and passes over negative ones.
    /// </summary>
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

    /// <summary>Reward kinds, paired with <see cref="RewardCounts"/>.</summary>
    public string RewardItems { get; set; } = "";

    public string RewardCounts { get; set; } = "";
    public int TimeLimit { get; set; }
    public int HealthLevel { get; set; }
}
