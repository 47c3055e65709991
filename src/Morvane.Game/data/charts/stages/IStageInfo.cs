namespace Morvane.Game;

/// <summary>The waves of a stage. Every list holds one value per wave, joined by ",".</summary>
public interface IStageInfo
{
    int StageNo { get; }

    /// <summary>The attribute of each wave's enemies.</summary>
    string EnemyType { get; }

    /// <summary>Which enemy of that attribute each wave uses.</summary>
    string EnemyNo { get; }

    /// <summary>Seconds between two spawns of a wave.</summary>
    string IntervalPerOne { get; }

    /// <summary>Spawns in each wave; its length is the number of waves.</summary>
    string CountPerCycle { get; }

    /// <summary>Seconds of pause before each wave.</summary>
    string IntervalPerCycle { get; }
}
