using SQLite;

namespace Morvane.Game;

/// <summary>An outcome of the wizard and archer summons.</summary>
public sealed record HeroProbInfo
{
    [PrimaryKey]
    public int No { get; set; }

    public int HeroNo { get; set; }

    /// <summary>The whole hero or some of its cards, a PROB_CATEGORY_ value.</summary>
    public int Category { get; set; }

    /// <summary>One weight per summon level.</summary>
    public string Probability { get; set; } = "";
}
