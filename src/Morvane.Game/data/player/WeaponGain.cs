using SQLite;

namespace Morvane.Game;

/// <summary>A weapon's entry in the collection book.</summary>
public sealed class WeaponGain : IEquipmentGain
{
    [PrimaryKey]
    public int WeaponNo { get; set; }

    public int Gain { get; set; }
    public int TopLevel { get; set; }

    int IEquipmentGain.ChartNo { get => WeaponNo; set => WeaponNo = value; }
}
