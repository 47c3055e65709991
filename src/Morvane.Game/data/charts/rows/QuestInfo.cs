using SQLite;

namespace Morvane.Game;

/// <summary>A daily, repeatable or achievement quest.</summary>
public sealed record QuestInfo
{
    [PrimaryKey]
    public int QuestNo { get; set; }

    public int QuestType { get; set; }

    /// <summary>Its place within its type, which names its icon and text.</summary>
    public int QuestTypeIndex { get; set; }

    /// <summary>The goal, or the step by which the goal grows.</summary>
    public int Interval { get; set; }

    public int RewardType { get; set; }
    public int RewardCount { get; set; }
}
