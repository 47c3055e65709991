using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>What sets one dungeon apart from the others, up to the moment its run begins.</summary>
/// <param name="Category">Its stage category.</param>
/// <param name="LogName">What the log calls it.</param>
/// <param name="Key">What a run takes; null where entry is free.</param>
/// <param name="Refusal">The language key of the message with which its gate turns the player away.</param>
public sealed record Dungeon(int Category, string LogName, DungeonKey? Key, string Refusal)
{
    /// <summary>In the order of the dungeon menu.</summary>
    public static IReadOnlyList<Dungeon> All { get; } =
    [
        new(EQUIPUP_STAGE_CATEGORY, "EQUIPUP",
            DungeonKey.Counter(PLAYER_EQUIPUP_DUNGEON_COUNT, "UI/Common/EnterCounter8"), "WarnningMsg_96") { OffersSweep = true },
        new(PROMOTION_STAGE_CATEGORY, "promotion", DungeonKey.Item(ITEM_PROMOTION_KEY), "WarnningMsg_30") { HasList = true },
        new(ADVENTURE_STAGE_CATEGORY, "adventure", Key: null, "WarnningMsg_29")
        {
            HasList = true,
            Mission = (PLAYER_ENTER_ADVENTURE, DOING_QUEST_ADVENT_DUNGEON),
        },
        new(INFINITE_STAGE_CATEGORY, "infinite", DungeonKey.Item(ITEM_INFINITE_KEY), "WarnningMsg_59")
        {
            OffersSweep = true,
            Mission = (PLAYER_ENTER_INFINITE, DOING_QUEST_INFINITE_DUNGEON),
        },
        new(GROWTH_STAGE_CATEGORY, "growth", DungeonKey.Item(ITEM_GROWTH_KEY), "WarnningMsg_31")
        {
            HasList = true,
            OffersSweep = true,
            Mission = (PLAYER_ENTER_GROWTH, DOING_QUEST_GROWTH_DUNGEON),
        },
        new(GOLD_STAGE_CATEGORY, "GOLD", DungeonKey.Counter(PLAYER_GOLD_DUNGEON_COUNT, "UI/Common/EnterCounter"), "WarnningMsg_94"),
        new(GEMSTONE_STAGE_CATEGORY, "gemstone", DungeonKey.Item(ITEM_GEMSTONE_KEY), "WarnningMsg_60"),
    ];

    /// <summary>Its stage is chosen in a list; the others go from the menu straight to the count panel.</summary>
    public bool HasList { get; private init; }

    public bool OffersSweep { get; private init; }

    /// <summary>The player-data key that counts its entries, and the mission goal that reads it.</summary>
    public (int EntriesKey, int Goal)? Mission { get; private init; }

    /// <summary>Null for the basic and boss categories.</summary>
    public static Dungeon? Of(int category) => All.FirstOrDefault(dungeon => dungeon.Category == category);
}
