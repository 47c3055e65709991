/*
 * Stores one owned weapon as a row, and exposes WeaponNo as ChartNo to code that handles any
 * IEquipmentData.
 */
using SQLite;

namespace Morvane.Game;

/// <summary>An owned weapon.</summary>
public sealed class WeaponData : IEquipmentData
{
    [PrimaryKey]
    public int No { get; set; }

    public int WeaponNo { get; set; }
    public int Level { get; set; }
    public int HeroNo { get; set; }
    public int FailCount { get; set; }

    int IEquipmentData.ChartNo { get => WeaponNo; set => WeaponNo = value; }
}
