/*
 * Numbers two separate systems: quests, which come in three kinds, and mission goals, whose
 * constants begin with DOING_QUEST. Both count from 0 in plain ints, so a number means nothing
 * until it is known which set it belongs to: 14 is the repeat quest for weapon promotion in one
 * and the level-up point goal in the other. EquipmentKind picks from both sets for weapons and
 * treasures, and the equipment manager reports a newly equipped piece under the goal chosen there.
 */
namespace Morvane.Game;

// Quests and missions.
public static partial class GameValues
{
    // Kinds of quest.
    public const int QUEST_DAILY = 0;
    public const int QUEST_REPEAT = 1;
    public const int QUEST_ACHIVE = 2;

    // Quest numbers.
    public const int QUEST_DAILY_COMPLETE = 0;
    public const int QUEST_DAILY_PLAY_TIME = 1;
    public const int QUEST_DAILY_WATCH_ADS = 2;
    public const int QUEST_DAILY_HERO_SUMMON = 3;
    public const int QUEST_DAILY_HERO_LEVELUP = 4;
    public const int QUEST_DAILY_TREASURE_SUMMON = 5;
    /// <summary>
    /// Quest numbers run on through the kinds: daily 0 to 5, repeat 6 to 15, achievement 16 to 21.
    /// Inserting one in the middle would shift the later ones and blur these bounds.
    /// </summary>
    public const int QUEST_REPEAT_PLAY_TIME = 6;
    public const int QUEST_REPEAT_ENEMY_KILL = 7;
    public const int QUEST_REPEAT_HERO_SUMMON = 8;
    public const int QUEST_REPEAT_HERO_GRADEUP = 9;
    public const int QUEST_REPEAT_HERO_LEVELUP = 10;
    public const int QUEST_REPEAT_TREASURE_SUMMON = 11;
    public const int QUEST_REPEAT_TREASURE_PROMOTION = 12;
    public const int QUEST_REPEAT_WEAPON_SUMMON = 13;
    public const int QUEST_REPEAT_WEAPON_PROMOTION = 14;
    public const int QUEST_REPEAT_SKILL_LEVELUP = 15;
    public const int QUEST_ACHIVE_STAGE_CLEAR = 16;
    public const int QUEST_ACHIVE_HERO_GRADEUP = 17;
    /// <summary>
    /// Weapon promotion has a repeat quest, 14, as well as this achievement; EquipmentKind.Weapon
    /// lists both. Treasures have 12 and 19 likewise.
    /// </summary>
    public const int QUEST_ACHIVE_WEAPON_PROMOTION = 18;
    public const int QUEST_ACHIVE_TREASURE_PROMOTION = 19;
    public const int QUEST_ACHIVE_SKILL_PROMOTION = 20;
    public const int QUEST_ACHIVE_HERO_PROMOTION = 21;

    // Mission goals. DOING_QUEST_ALL stands for whichever is current.
    public const int DOING_QUEST_ALL = -1;
    public const int DOING_QUEST_STAGE_CLEAR = 0;
    public const int DOING_QUEST_HERO_LEVELUP = 1;
    /// <summary>
    /// Goals 2 to 5 go fire, wind, earth, water, the same order as the gem items 30 to 33.
    /// </summary>
    public const int DOING_QUEST_FIRE_HERO_LEVELUP = 2;
    public const int DOING_QUEST_WIND_HERO_LEVELUP = 3;
    public const int DOING_QUEST_EARTH_HERO_LEVELUP = 4;
    public const int DOING_QUEST_WATHER_HERO_LEVELUP = 5;
    public const int DOING_QUEST_ADS_WATCH = 6;
    public const int DOING_QUEST_OWN_HERO = 7;
    public const int DOING_QUEST_KILL_ENEMY = 8;
    public const int DOING_QUEST_SHOP_HERO = 9;
    public const int DOING_QUEST_CHANGE_DECK = 10;
    public const int DOING_QUEST_SHOP_TREASURE = 11;
    public const int DOING_QUEST_FREE_PASSIVE = 12;
    public const int DOING_QUEST_HERO_TREASURE = 13;
    public const int DOING_QUEST_LEVELUP_POINT = 14;
    public const int DOING_QUEST_ADVENT_DUNGEON = 15;
    public const int DOING_QUEST_INFINITE_DUNGEON = 16;
    public const int DOING_QUEST_GROWTH_DUNGEON = 17;
    public const int DOING_QUEST_HERO_EXLEVEL = 18;
    public const int DOING_QUEST_AUTO_BATTLE = 19;
    public const int DOING_QUEST_SHOP_WEAPON = 20;
    /// <summary>
    /// The goal that equipping a weapon reports; 13 is its counterpart for treasures.
    /// </summary>
    public const int DOING_QUEST_HERO_WEAPON = 21;
    public const int DOING_QUEST_TREASURE_UP = 22;
    public const int DOING_QUEST_WEAPON_UP = 23;
    public const int DOING_QUEST_WEAPON_PROMOTION = 24;
    public const int DOING_QUEST_TREASURE_PROMOTION = 25;
    public const int DOING_QUEST_HERO_OPTION = 26;
}
