namespace Morvane.Game;

/// <summary>What the collection books of weapons and treasures share.</summary>
public interface IEquipmentGain
{
    /// <summary>The weapon's or treasure's number in its chart.</summary>
    int ChartNo { get; set; }

    /// <summary>1 while the reward for finding it waits to be claimed.</summary>
    int Gain { get; set; }

    /// <summary>The highest level that such a piece ever reached.</summary>
    int TopLevel { get; set; }
}
