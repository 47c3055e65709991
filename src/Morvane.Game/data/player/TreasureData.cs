/*
 * Stores one owned treasure as a row, and lets code shared with weapons reach TreasureNo as
 * ChartNo through IEquipmentData.
 */
using SQLite;

namespace Morvane.Game;

/// <summary>An owned treasure.</summary>
public sealed class TreasureData : IEquipmentData
{
    [PrimaryKey]
    public int No { get; set; }

    public int TreasureNo { get; set; }
    public int Level { get; set; }
    public int HeroNo { get; set; }
    public int FailCount { get; set; }

    int IEquipmentData.ChartNo { get => TreasureNo; set => TreasureNo = value; }
}
