/*
 * Carries one weapon's row in the shape that IEquipmentInfo shares with treasures. Chart orders
 * columns by declaration and takes the first as the key, so WeaponNo must stay the first property.
 */
using SQLite;

namespace Morvane.Game;

/// <summary>A wand or a bow, with its level curve.</summary>
public sealed record WeaponInfo : IEquipmentInfo
{
    [PrimaryKey]
    public int WeaponNo { get; set; }

    public int Type { get; set; }
    public int Type2 { get; set; }
    public int Grade { get; set; }
    public string StatsValue { get; set; } = "";
    public string LevupInterval { get; set; } = "";
    public string LevupProb { get; set; } = "";
    public string LevupStone { get; set; } = "";
    public int LevupCoin { get; set; }
    public string FailProb { get; set; } = "";
    public string Levup6Interval { get; set; } = "";
    public string Levup9Interval { get; set; } = "";
    public string Levup12Interval { get; set; } = "";
    public string Levup15Interval { get; set; } = "";
    public string Levup18Interval { get; set; } = "";
    public string Levup6Value { get; set; } = "";
    public string Levup9Value { get; set; } = "";
    public string Levup12Value { get; set; } = "";
    public string Levup15Value { get; set; } = "";
    public string Levup18Value { get; set; } = "";

    /// <summary>
    /// Implemented explicitly to stay out of the public properties that Chart takes as columns; a
    /// public ChartNo would be demanded of each downloaded row.
    /// </summary>
    int IEquipmentInfo.ChartNo => WeaponNo;
}
