using SQLite;

namespace Morvane.Game;

/// <summary>An outcome of the treasure summon.</summary>
public sealed record TreasureProbInfo
{
    [PrimaryKey]
    public int TreasureNo { get; set; }

    /// <summary>One weight per summon level.</summary>
    public string Probability { get; set; } = "";
}
