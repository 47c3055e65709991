using SQLite;

namespace Morvane.Game;

/// <summary>An outcome of the wand and bow summons.</summary>
public sealed record WeaponProbInfo
{
    /// <summary>The number of the weapon drawn.</summary>
    [PrimaryKey]
    public int WeaponProbNo { get; set; }

    public int Type { get; set; }

    /// <summary>One weight per summon level.</summary>
    public string Probability { get; set; } = "";
}
