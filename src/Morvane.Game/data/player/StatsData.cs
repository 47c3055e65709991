using SQLite;

namespace Morvane.Game;

/// <summary>The level bought of one account-wide stat.</summary>
public sealed class StatsData
{
    [PrimaryKey]
    public int StatsType { get; set; }

    public int Level { get; set; }
}
