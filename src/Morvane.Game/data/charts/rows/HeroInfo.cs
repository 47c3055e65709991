using SQLite;

namespace Morvane.Game;

/// <summary>A hero's class, attribute and base attack.</summary>
public sealed record HeroInfo
{
    [PrimaryKey]
    public int HeroNo { get; set; }

    /// <summary>The class, a HERO_MODE_ value.</summary>
    public int Type { get; set; }

    /// <summary>The attribute, a HERO_TYPE_ value.</summary>
    public int Attr { get; set; }

    public int Strike { get; set; }

    /// <summary>Seconds between two shots.</summary>
    public float FireRate { get; set; }
}
