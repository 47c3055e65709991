using SQLite;

namespace Morvane.Game;

/// <summary>A stage that repeats on the square path while the player idles.</summary>
public sealed record BasicStageInfo : IStageInfo
{
    [PrimaryKey]
    public int StageNo { get; set; }

    public int StageType { get; set; }
    public string EnemyType { get; set; } = "";
    public string EnemyNo { get; set; } = "";
    public string IntervalPerOne { get; set; } = "";
    public string CountPerCycle { get; set; } = "";
    public string IntervalPerCycle { get; set; } = "";

    /// <summary>The items a kill can drop, joined by ",".</summary>
    public string ItemNo { get; set; } = "";

    /// <summary>Each item's chance per kill in 1/10,000, joined by "/".</summary>
    public string ItemProb { get; set; } = "";

    /// <summary>1 for each item that offline earnings pay too, joined by "/".</summary>
    public string ItemOffine { get; set; } = "";
}
