using SQLite;

namespace Morvane.Game;

/// <summary>A recipe that combines items into another.</summary>
public sealed record CombItemInfo
{
    [PrimaryKey]
    public int No { get; set; }

    /// <summary>The item made.</summary>
    public int ItemNo { get; set; }

    /// <summary>The ingredients, paired with <see cref="NeedCount"/>.</summary>
    public string NeedItems { get; set; } = "";

    public string NeedCount { get; set; } = "";
}
