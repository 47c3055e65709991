using SQLite;

namespace Morvane.Game;

/// <summary>A deck. Its lists hold one entry per slot, joined by ",".</summary>
public sealed class DeckData
{
    [PrimaryKey]
    public int DeckNo { get; set; }

    /// <summary>Hero numbers; -1 is an empty slot.</summary>
    public string HeroDeckList { get; set; } = "";

    /// <summary>Field tiles, or -1.</summary>
    public string HeroPlacePos { get; set; } = "";

    /// <summary>1 where the skill is cast automatically.</summary>
    public string HeroAuto { get; set; } = "";

    public string DeckName { get; set; } = "";
}
