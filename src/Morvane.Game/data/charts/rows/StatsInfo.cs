using SQLite;

namespace Morvane.Game;

/// <summary>An account-wide stat that is bought with level points.</summary>
public sealed record StatsInfo
{
    [PrimaryKey]
    public int StatsType { get; set; }

    public float InitValue { get; set; }

    /// <summary>Percent gained per level.</summary>
    public float IntervalValue { get; set; }

    /// <summary>The price of one level.</summary>
    public int LevelPoint { get; set; }

    /// <summary>The player levels that bound each tier, ascending.</summary>
    public string LimitPlayer { get; set; } = "";

    /// <summary>The highest stat level of each tier.</summary>
    public string LimitLevel { get; set; } = "";
}
