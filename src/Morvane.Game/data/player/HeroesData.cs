using SQLite;

namespace Morvane.Game;

/// <summary>A hero that the player owns or holds cards of.</summary>
public sealed class HeroesData
{
    [PrimaryKey]
    public int HeroNo { get; set; }

    public int HeroLevel { get; set; }

    /// <summary>Coins already paid toward the next level.</summary>
    public long HeroLevelPoint { get; set; }

    public int Promotion { get; set; }

    /// <summary>The card level.</summary>
    public int ExLevel { get; set; }

    /// <summary>Cards held toward the next card level.</summary>
    public int ExPoint { get; set; }

    /// <summary>1 once the hero itself is owned, 0 while there are only cards.</summary>
    public int Own { get; set; }

    /// <summary>Three option sets joined by "/", their slots by ","; -1 is an empty slot.</summary>
    public string OptionNo { get; set; } = "";

    /// <summary>Tenths of a percent, in the shape of <see cref="OptionNo"/>.</summary>
    public string OptionValue { get; set; } = "";

    /// <summary>1 for a locked slot, in the shape of <see cref="OptionNo"/>.</summary>
    public string OptionLocked { get; set; } = "";

    /// <summary>The set in use.</summary>
    public int OptionSel { get; set; }
}
