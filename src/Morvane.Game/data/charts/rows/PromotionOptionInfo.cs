using SQLite;

namespace Morvane.Game;

/// <summary>An option that the dice can roll for a promoted hero. Values are tenths of a percent.</summary>
public sealed record PromotionOptionInfo
{
    [PrimaryKey]
    public int OptionNo { get; set; }

    /// <summary>The grade.</summary>
    public int OptionLevel { get; set; }

    /// <summary>The stat it raises.</summary>
    public int OptionType { get; set; }

    public int OptionMinValue { get; set; }
    public int OptionMaxValue { get; set; }

    /// <summary>Its weight in the draw.</summary>
    public int OptionProb { get; set; }
}
