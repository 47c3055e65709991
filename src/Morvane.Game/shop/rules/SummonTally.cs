using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>What summoned cards count towards, besides mile points and their summon level.</summary>
/// <param name="Quests">Each rises by one a card.</param>
/// <param name="Counter">The player-data key that counts the cards, if one does.</param>
/// <param name="Goals">The mission goals that may have moved.</param>
public sealed record SummonTally(IReadOnlyList<int> Quests, int? Counter, IReadOnlyList<int> Goals)
{
    public static SummonTally Heroes { get; } =
        new([QUEST_DAILY_HERO_SUMMON, QUEST_REPEAT_HERO_SUMMON], PLAYER_SHOP_HERO, [DOING_QUEST_SHOP_HERO, DOING_QUEST_OWN_HERO]);

    public static SummonTally Treasures { get; } =
        new([QUEST_DAILY_TREASURE_SUMMON, QUEST_REPEAT_TREASURE_SUMMON], PLAYER_SHOP_TREASURE, [DOING_QUEST_SHOP_TREASURE]);

    /// <summary>A box's treasure serves the quests, but not the missions that ask for summons in the shop.</summary>
    public static SummonTally TreasureBoxes { get; } = new(Treasures.Quests, Counter: null, Goals: []);

    public static SummonTally Weapons { get; } = new([QUEST_REPEAT_WEAPON_SUMMON], PLAYER_SHOP_WEAPON, [DOING_QUEST_SHOP_WEAPON]);

    public void Report(int cards)
    {
        foreach (var quest in Quests)
            QuestManager.instance.updateQuestCount(quest, cards);
        if (Counter is { } key)
            MainGameManager.instance.addPlayerDataInteger(key, cards);
        foreach (var goal in Goals)
            QuestManager.instance.updateDoingQuestPanel(goal);
    }
}
