using SQLite;

namespace Morvane.Game;

/// <summary>The boss that guards the way to the next basic stage; the equip-up dungeon reuses these as its waves.</summary>
public sealed record BossStageInfo : IRoutedStageInfo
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
    public int TimeLimit { get; set; }
}
