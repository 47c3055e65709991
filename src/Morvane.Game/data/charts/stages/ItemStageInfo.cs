using SQLite;

namespace Morvane.Game;

/// <summary>A stage of the promotion dungeon, whose enemies drop one item.</summary>
public sealed record ItemStageInfo : IRoutedStageInfo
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

    /// <summary>The item a kill can drop, or -1.</summary>
    public int RewardItem { get; set; }

    /// <summary>Its chance per kill in 1/10,000.</summary>
    public int RewardProb { get; set; }

    public int TimeLimit { get; set; }

    /// <summary>One level per wave.</summary>
    public string HealthLevel { get; set; } = "";
}
