/*
 * Names the grades, weapon and treasure types, inventory tabs and items by fixed numbers, and
 * pairs the grades with colour tags. The constants are compiled into the code that uses them, so
 * an assembly built against an older value keeps it until it is rebuilt. EquipmentKind takes its
 * type counts from here, and through them the collection book makes its tabs. The equipment
 * manager pays refunds in ITEM_EQUIPUP_STONE.
 */
using System.Collections.Immutable;

namespace Morvane.Game;

// Items and equipment.
public static partial class GameValues
{
    // Grades. GRADE_MAX is the highest grade, not their number.
    public const int GRADE_D = 0;
    public const int GRADE_C = 1;
    public const int GRADE_B = 2;
    public const int GRADE_A = 3;
    public const int GRADE_S = 4;
    public const int GRADE_SS = 5;
    public const int GRADE_MAX = 6;
    /// <summary>
    /// Shares the value 6 with GRADE_MAX, so a loop over the grades must include GRADE_MAX.
    /// PROMOTINO_COLOR has seven entries for the indexes 0 to 6; a new grade needs a tag there, or
    /// indexing by it throws.
    /// </summary>
    public const int GRADE_SSS = 6;

    // Weapons.
    public const int EQUIP_OWN = -2;
    public const int WEAPON_NONE = -1;
    public const int WEAPON_TYPE_WAND = 0;
    public const int WEAPON_TYPE_BOW = 1;
    /// <summary>
    /// A count, unlike GRADE_MAX: the valid types are 0 and 1, and EquipmentKind.Weapon passes 2 on
    /// as its TypeCount.
    /// </summary>
    public const int WEAPON_TYPE_MAX = 2;
    public const int WEAPON_TYPE2_MAX = 6;

    // Treasure slots.
    public const int TREASURE_TYPE_HAT = 0;
    public const int TREASURE_TYPE_CLOTHES = 1;
    public const int TREASURE_TYPE_SHOES = 2;
    public const int TREASURE_TYPE_NECKLACE = 3;
    public const int TREASURE_TYPE_RING = 4;
    /// <summary>
    /// Also a count, one past the last slot, so a new slot must raise it to get a tab in the book.
    /// </summary>
    public const int TREASURE_TYPE_MAX = 5;

    // Inventory tabs.
    public const int ITEM_TYPE_ALL = -1;
    public const int ITEM_TYPE_USE = 0;
    public const int ITEM_TYPE_RARE = 1;
    public const int ITEM_TYPE_ETC = 2;

    // Item numbers.
    public const int ITEM_EQUIPUP_STONE = 0;
    public const int ITEM_OPTION_DICE = 1;
    public const int ITEM_HELP_STOP = 5;
    public const int ITEM_AUTO_OFFLINE_TWO = 9;
    public const int ITEM_PROMOTION_STONE = 14;
    public const int ITEM_DRAGON_SCALES = 15;
    public const int ITEM_DRAGON_BROKEN_JEWEL = 16;
    public const int ITEM_DRAGON_JEWEL = 17;
    public const int ITEM_KING_CERTIFICATE = 18;
    public const int ITEM_DUNGEON_KEYS = 20;
    public const int ITEM_PROMOTION_KEY = 21;
    public const int ITEM_INFINITE_KEY = 22;
    public const int ITEM_GROWTH_KEY = 23;
    public const int ITEM_GEMSTONE_KEY = 24;
    public const int ITEM_GEM_FIRE = 30;
    public const int ITEM_GEM_WIND = 31;
    public const int ITEM_GEM_EARTH = 32;
    public const int ITEM_GEM_WATER = 33;
    public const int ITEM_SKILL_UP_0 = 34;
    public const int ITEM_SKILL_UP_1 = 35;
    public const int ITEM_SKILL_UP_2 = 36;
    public const int ITEM_SKILL_UP_3 = 37;
    public const int ITEM_SKILL_UP_4 = 38;
    public const int ITEM_SKILL_UP_5 = 39;
    /// <summary>
    /// The five B items follow the order of the treasure slots, so 40 plus the slot gives the item:
    /// the necklace, slot 3, is 43.
    /// </summary>
    public const int ITEM_TREASURE_HAT_B = 40;
    public const int ITEM_TREASURE_CLOTHES_B = 41;
    public const int ITEM_TREASURE_SHOES_B = 42;
    public const int ITEM_TREASURE_NECKLACE_B = 43;
    public const int ITEM_TREASURE_RING_B = 44;
    /// <summary>
    /// The A items repeat that order from 45, which makes the ring, slot 4, number 49.
    /// </summary>
    public const int ITEM_TREASURE_HAT_A = 45;
    public const int ITEM_TREASURE_CLOTHES_A = 46;
    public const int ITEM_TREASURE_SHOES_A = 47;
    public const int ITEM_TREASURE_NECKLACE_A = 48;
    public const int ITEM_TREASURE_RING_A = 49;

    /// <summary>The rich-text tag that opens a grade's name, by grade.</summary>
    public static readonly ImmutableArray<string> PROMOTINO_COLOR =
    [
        "<color=#987857>", "<color=#73ec4e>", "<color=#D67A29>", "<color=#ff5a01>", "<color=#cd46eb>", "<color=#FFC900>", "<color=#46DBEB>",
    ];
}
