using SQLite;

namespace Morvane.Game;

/// <summary>One promotion step of a hero's skill.</summary>
public sealed record SkillInfo
{
    [PrimaryKey]
    public int SkillNo { get; set; }

    public int HeroNo { get; set; }
    public int Promotion { get; set; }
    public int SkillType { get; set; }

    /// <summary>Seconds of cool-down.</summary>
    public float SkillRate { get; set; }

    public int EnemyCount { get; set; }

    /// <summary>The damage factor at level 0.</summary>
    public float DamagePlus { get; set; }

    public int EnemyOrder { get; set; }
    public float SkillDuration { get; set; }

    /// <summary>Seconds between the hits of one cast; 0 for a single hit.</summary>
    public float SkillInterval { get; set; }

    public int LevStoneItemNo { get; set; }
    public int LevStoneStart { get; set; }
    public int LevStoneInterval { get; set; }
    public int LevCoinStart { get; set; }
    public int LevCoinInterval { get; set; }

    /// <summary>The cost curve: 0 is linear, anything else exponential.</summary>
    public int IntervalFunc { get; set; }

    /// <summary>The damage factor gained per level.</summary>
    public float LevInterval { get; set; }

    /// <summary>The number of levels, which count from 0.</summary>
    public int MaxLevel { get; set; }
}
