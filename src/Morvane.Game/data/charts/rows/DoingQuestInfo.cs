using SQLite;

namespace Morvane.Game;

/// <summary>A step of the mission chain.</summary>
public sealed record DoingQuestInfo
{
    [PrimaryKey]
    public int QuestNo { get; set; }

    /// <summary>The goal, a DOING_QUEST_ value.</summary>
    public int QuestType { get; set; }

    public int QuestGoal { get; set; }
    public int RewardType { get; set; }
    public int RewardCount { get; set; }
}
