using SQLite;

namespace Morvane.Game;

/// <summary>The progress of one quest.</summary>
public sealed class QuestData
{
    [PrimaryKey]
    public int QuestNo { get; set; }

    /// <summary>How many goals have been claimed.</summary>
    public int Level { get; set; }

    public int Count { get; set; }

    /// <summary>The day of a daily quest's last reset, as yyyyMMdd.</summary>
    public int Date { get; set; }

    /// <summary>1 once a daily quest's reward has been claimed.</summary>
    public int Complete { get; set; }
}
