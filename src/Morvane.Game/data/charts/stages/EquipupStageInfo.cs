using SQLite;

namespace Morvane.Game;

/// <summary>A stage of the equip-up dungeon. No chart has this layout: its waves come from the boss chart.</summary>
public sealed record EquipupStageInfo : IStageInfo
{
    [PrimaryKey]
    public int StageNo { get; set; }

    public string EnemyType { get; set; } = "";
    public string EnemyNo { get; set; } = "";
    public string IntervalPerOne { get; set; } = "";
    public string CountPerCycle { get; set; } = "";
    public string IntervalPerCycle { get; set; } = "";
    public int HealthLevel { get; set; }
}
