using SQLite;

namespace Morvane.Game;

/// <summary>A treasure's entry in the collection book.</summary>
public sealed class TreasureGain : IEquipmentGain
{
    [PrimaryKey]
    public int TreasureNo { get; set; }

    public int Gain { get; set; }
    public int TopLevel { get; set; }

    int IEquipmentGain.ChartNo { get => TreasureNo; set => TreasureNo = value; }
}
