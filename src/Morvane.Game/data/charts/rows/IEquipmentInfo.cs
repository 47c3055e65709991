namespace Morvane.Game;

/// <summary>The columns that weapons and treasures share.</summary>
public interface IEquipmentInfo
{
    /// <summary>The weapon's or treasure's number.</summary>
    int ChartNo { get; }

    /// <summary>The class that can hold a weapon, or the slot a treasure takes.</summary>
    int Type { get; }

    /// <summary>The stat that its collection entry raises; promotion keeps it.</summary>
    int Type2 { get; }

    int Grade { get; }

    /// <summary>Percent at level 0, one entry per stat type.</summary>
    string StatsValue { get; }

    /// <summary>Percent gained per level, one entry per stat type.</summary>
    string LevupInterval { get; }

    /// <summary>The chance in percent of leaving each level; its length is the top level.</summary>
    string LevupProb { get; }

    /// <summary>The stones that leaving each level costs.</summary>
    string LevupStone { get; }

    /// <summary>Leaving level L costs this many coins times L + 1.</summary>
    int LevupCoin { get; }

    /// <summary>The chance added, at each level, per failed attempt.</summary>
    string FailProb { get; }

    /// <summary>Extra percent per level above 6; likewise for the later steps.</summary>
    string Levup6Interval { get; }

    string Levup9Interval { get; }
    string Levup12Interval { get; }
    string Levup15Interval { get; }
    string Levup18Interval { get; }

    /// <summary>Percent gained once, on reaching level 6; likewise for the later steps.</summary>
    string Levup6Value { get; }

    string Levup9Value { get; }
    string Levup12Value { get; }
    string Levup15Value { get; }
    string Levup18Value { get; }
}
