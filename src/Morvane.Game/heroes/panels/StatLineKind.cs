namespace Morvane.Game;

/// <summary>What a line of the stats page shows.</summary>
public enum StatLineKind
{
    Attack,
    Attribute,

    /// <summary>The bonus of one of the six stats that equipment raises.</summary>
    Bonus,
    Range,
    Promotion,
}
