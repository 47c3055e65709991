/*
 * Builds the mission chain in two stretches: the opening rows are copied one for one, then each
 * milestone row takes the next suitable kind from a rotating queue. Names in the sources are
 * resolved through one table, which also says where a kind's goal comes from and whether progress
 * towards it is kept for life. The chain built so far is passed back in at each turn, because a
 * lifetime goal that an earlier mission already asked for would be met at once.
 */
using Morvane.Game;
using static Morvane.Game.GameValues;

namespace Morvane.Content;

/// <summary>The mission chain: a written opening, then missions that take turns while their goals rise.</summary>
internal static class MissionRecipe
{
    // A promotion brings every sixth card level, and does not tell the mission bar.
    private const int CardLevelsPerPromotion = 6;

    /// <summary>
    /// Maps the names used in the sources to the game's quest type and the column that holds the
    /// goal. Kinds without a column have a goal of 1. Several kinds can share a column, as the four
    /// attributes do, and then rise together.
    /// </summary>
    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["bosses"] = new(DOING_QUEST_STAGE_CLEAR, "bosses", IsLifetime: true),
        ["hero-level"] = new(DOING_QUEST_HERO_LEVELUP, "hero-level", IsLifetime: true),
        ["fire-level"] = new(DOING_QUEST_FIRE_HERO_LEVELUP, "attribute-level", IsLifetime: true),
        ["wind-level"] = new(DOING_QUEST_WIND_HERO_LEVELUP, "attribute-level", IsLifetime: true),
        ["earth-level"] = new(DOING_QUEST_EARTH_HERO_LEVELUP, "attribute-level", IsLifetime: true),
        ["water-level"] = new(DOING_QUEST_WATHER_HERO_LEVELUP, "attribute-level", IsLifetime: true),
        ["heroes"] = new(DOING_QUEST_OWN_HERO, "heroes", IsLifetime: true),
        ["trait-points"] = new(DOING_QUEST_LEVELUP_POINT, "trait-points", IsLifetime: true),
        ["card-level"] = new(DOING_QUEST_HERO_EXLEVEL, "card-level", IsLifetime: true),
        ["dice"] = new(DOING_QUEST_HERO_OPTION, "dice", IsLifetime: true),
        ["kills"] = new(DOING_QUEST_KILL_ENEMY, "kills"),
        ["summon-heroes"] = new(DOING_QUEST_SHOP_HERO, "summon"),
        ["summon-treasures"] = new(DOING_QUEST_SHOP_TREASURE, "summon"),
        ["summon-weapons"] = new(DOING_QUEST_SHOP_WEAPON, "summon-weapons"),
        ["adventure"] = new(DOING_QUEST_ADVENT_DUNGEON),
        ["infinite"] = new(DOING_QUEST_INFINITE_DUNGEON),
        ["growth"] = new(DOING_QUEST_GROWTH_DUNGEON),
        ["adverts"] = new(DOING_QUEST_ADS_WATCH),
        ["buffs"] = new(DOING_QUEST_FREE_PASSIVE),
        ["change-deck"] = new(DOING_QUEST_CHANGE_DECK),
        ["auto-battle"] = new(DOING_QUEST_AUTO_BATTLE),
        ["equip-treasure"] = new(DOING_QUEST_HERO_TREASURE),
        ["equip-weapon"] = new(DOING_QUEST_HERO_WEAPON),
        ["enhance-treasure"] = new(DOING_QUEST_TREASURE_UP),
        ["enhance-weapon"] = new(DOING_QUEST_WEAPON_UP),
        ["promote-treasure"] = new(DOING_QUEST_TREASURE_PROMOTION),
        ["promote-weapon"] = new(DOING_QUEST_WEAPON_PROMOTION),
    };

    /// <summary>
    /// Opening missions are numbered by their place in the chain, not by their key.
    /// </summary>
    public static List<DoingQuestInfo> Rows(Design design)
    {
        var chain = new List<DoingQuestInfo>();
        foreach (var row in design.Rows("parts/opening-missions"))
            chain.Add(Mission(chain.Count, row, KindOf(row, row.Name), row.Int("Goal")));

        var turns = new Queue<Kind>();
        var order = "";
        foreach (var row in design.Milestones(nameof(DoingQuestInfo)))
        {
            // Milestone missions take their number from the row key, so it has to match the
            // chain's length at every step to leave no gap or repeat.
            if (row.Key != chain.Count)
                throw row.Fault($"The opening has {chain.Count} missions, so the first milestone must have that number.");
            // The queue is rebuilt only when a row writes a list that differs from the current
            // one. An empty cell or the same list again keeps the queue, and so the place that the
            // rotation has reached.
            if (row.Text("Missions") is { Length: > 0 } written && written != order)
                (order, turns) = (written, new(row.Words("Missions").Select(name => KindOf(row, name))));
            chain.Add(TakeTurn(turns, row, chain));
        }

        return chain;
    }

    /// <summary>
    /// Gives the turn to the first kind in the queue whose goal is still worth asking for, and
    /// fails if there is none, which includes an empty queue.
    /// </summary>
    private static DoingQuestInfo TakeTurn(Queue<Kind> turns, DesignRow row, List<DoingQuestInfo> chain)
    {
        for (var asked = 0; asked < turns.Count; asked++)
        {
            // The kind goes to the back before it is judged, so a skipped kind loses its turn as
            // well. The queue keeps its length, and the loop asks each kind once.
            var kind = turns.Dequeue();
            turns.Enqueue(kind);
            var goal = GoalOf(kind, row);
            // Opening missions count here too. If one asked for hero level 30, a later goal of 30
            // or less is skipped, while 31 is accepted.
            if (!kind.IsLifetime || !chain.Exists(earlier => earlier.QuestType == kind.Type && earlier.QuestGoal >= goal))
                return Mission(row.Key, row, kind, goal);
        }

        throw row.Fault("None of the missions has a new goal here.");
    }

    private static int GoalOf(Kind kind, DesignRow row)
    {
        var goal = kind.GoalColumn is null ? 1 : row.Tidy(kind.GoalColumn);
        // A card level that is a multiple of six is reached by promotion, which the mission bar
        // would miss, so the goal is set one lower: 12 becomes 11, while 13 stays.
        return kind.Type == DOING_QUEST_HERO_EXLEVEL && goal % CardLevelsPerPromotion == 0 ? goal - 1 : goal;
    }

    private static Kind KindOf(DesignRow row, string name) =>
        Kinds.GetValueOrDefault(name) ?? throw row.Fault($"There is no mission called {name}; there are: {string.Join(", ", Kinds.Keys)}.");

    /// <summary>
    /// The reward is rounded down to a multiple of ten by integer division: 57 crystals become 50.
    /// </summary>
    private static DoingQuestInfo Mission(int number, DesignRow row, Kind kind, int goal) => new()
    {
        QuestNo = number,
        QuestType = kind.Type,
        QuestGoal = goal,
        RewardType = REWARD_CRYSTAL,
        RewardCount = row.Int("Crystals") / 10 * 10,
    };

    /// <summary>A kind of mission. A lifetime goal stays met; the others count afresh after every claim.</summary>
    private sealed record Kind(int Type, string? GoalColumn = null, bool IsLifetime = false);
}
