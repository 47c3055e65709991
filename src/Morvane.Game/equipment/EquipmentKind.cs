/*
 * Gathers what differs between weapons and treasures, so that the generic EquipmentManager can
 * serve both without branching. Its two shared instances hold the prefix, type count, mission
 * goals, quests and message keys, and the manager reads them through its kind. The methods build
 * text keys and picture paths from the prefix, which must therefore match the names of the texts
 * and sprites.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>What tells weapons from treasures: their pictures, texts, quests and missions.</summary>
public sealed class EquipmentKind
{
    public static readonly EquipmentKind Weapon = new()
    {
        Prefix = "Weapon",
        TypeCount = WEAPON_TYPE_MAX,
        EquipGoal = DOING_QUEST_HERO_WEAPON,
        LevelUpGoal = DOING_QUEST_WEAPON_UP,
        PromotionGoal = DOING_QUEST_WEAPON_PROMOTION,
        PromotionQuests = [QUEST_REPEAT_WEAPON_PROMOTION, QUEST_ACHIVE_WEAPON_PROMOTION],
        NoneOwnedKey = "WarnningMsg_77",
        TopGradeKey = "WarnningMsg_83",
        PromotedKey = "WarnningMsg_87",
        PromotedToTopKey = "WarnningMsg_84",
    };

    /// <summary>
    /// Message keys are matched one by one, as their numbers share no offset with the weapon keys:
    /// PromotedKey is 11 here and 87 there.
    /// </summary>
    public static readonly EquipmentKind Treasure = new()
    {
        Prefix = "Treasure",
        TypeCount = TREASURE_TYPE_MAX,
        EquipGoal = DOING_QUEST_HERO_TREASURE,
        LevelUpGoal = DOING_QUEST_TREASURE_UP,
        PromotionGoal = DOING_QUEST_TREASURE_PROMOTION,
        PromotionQuests = [QUEST_REPEAT_TREASURE_PROMOTION, QUEST_ACHIVE_TREASURE_PROMOTION],
        NoneOwnedKey = "WarnningMsg_78",
        TopGradeKey = "WarnningMsg_85",
        PromotedKey = "WarnningMsg_11",
        PromotedToTopKey = "WarnningMsg_86",
    };

    /// <summary>
    /// Private, so Weapon and Treasure stay the only instances. The required members make the
    /// compiler reject an instance that leaves one out.
    /// </summary>
    private EquipmentKind()
    {
    }

    /// <summary>What the kind's text keys and sprite names begin with.</summary>
    public required string Prefix { get; init; }

    /// <summary>The hero classes that hold weapons, or the slots that treasures take.</summary>
    public required int TypeCount { get; init; }

    public required int EquipGoal { get; init; }
    public required int LevelUpGoal { get; init; }
    public required int PromotionGoal { get; init; }
    public required IReadOnlyList<int> PromotionQuests { get; init; }

    /// <summary>
    /// Shown in place of the detail panel when no piece of the asked type is owned.
    /// </summary>
    public required string NoneOwnedKey { get; init; }
    public required string TopGradeKey { get; init; }
    public required string PromotedKey { get; init; }
    public required string PromotedToTopKey { get; init; }

    /// <summary>
    /// Whatever is not a WeaponInfo counts as a treasure, so a third sort of equipment would need
    /// its own case here.
    /// </summary>
    public static EquipmentKind Of(IEquipmentInfo info) => info is WeaponInfo ? Weapon : Treasure;

    /// <summary>
    /// For a weapon with chart number 12 the key is WeaponName_12.
    /// </summary>
    public string NameOf(int chartNo) => Texts.Get($"{Prefix}Name_{chartNo}");

    public string TypeName(int type) => Texts.Get($"{Prefix}Type_{type}");

    public string Picture(int chartNo) => $"UI/{Prefix}/{Prefix}_{chartNo}";

    /// <summary>
    /// Takes a grade, not a chart number: a treasure of grade 2 gives UI/Treasure/TreasureBack_2.
    /// </summary>
    public string Back(int grade) => $"UI/{Prefix}/{Prefix}Back_{grade}";
}
