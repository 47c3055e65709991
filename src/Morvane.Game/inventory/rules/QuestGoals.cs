using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>What a quest asks for next, and how much of it can be claimed.</summary>
public static class QuestGoals
{
    public static int Next(QuestInfo quest, QuestData progress) =>
        quest.QuestType == QUEST_REPEAT ? quest.Interval : quest.Interval * (progress.Level + 1);

    public static bool IsClaimable(QuestInfo quest, QuestData progress) =>
        progress.Complete == 0 && progress.Count >= Next(quest, progress);

    /// <summary>The goals that one claim takes. A repeatable quest uses its count up; an achievement keeps it.</summary>
    public static int Reached(QuestInfo quest, QuestData progress) =>
        Math.Max(0, progress.Count / quest.Interval - (quest.QuestType == QUEST_REPEAT ? 0 : progress.Level));
}
