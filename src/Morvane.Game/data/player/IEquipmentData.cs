namespace Morvane.Game;

/// <summary>What owned weapons and treasures share.</summary>
public interface IEquipmentData
{
    /// <summary>The row's running number.</summary>
    int No { get; set; }

    /// <summary>The weapon's or treasure's number in its chart.</summary>
    int ChartNo { get; set; }

    int Level { get; set; }

    /// <summary>The hero who wears it, or -1.</summary>
    int HeroNo { get; set; }

    /// <summary>Failed level-ups since the last success.</summary>
    int FailCount { get; set; }
}
