using System.Collections.Immutable;

namespace Morvane.Game;

// Heroes and their growth.
public static partial class GameValues
{
    // Classes.
    public const int HERO_MODE_WIZARD = 0;
    public const int HERO_MODE_ARCHER = 1;
    public const int HERO_MODE_KNIGHT = 2;

    // Attributes.
    public const int HERO_TYPE_FIRE = 0;
    public const int HERO_TYPE_WIND = 1;
    public const int HERO_TYPE_EARTH = 2;
    public const int HERO_TYPE_WATER = 3;
    public const int HERO_TYPE_DARK = 4;
    public const int HERO_TYPE_LIFE = 5;
    public const int AttributeCount = HERO_TYPE_LIFE + 1;

    // Decks.
    public const int DECK_COUNT_MAX = 10;
    public const int HERO_HOLD_NONE = -2;
    public const int HERO_HOLD_NOT_SELECTED = -1;
    public const int HERO_MIN_COUNT = 4;
    public const int PASSIVE_COUNT = 5;

    // Growth.
    public const int HERO_PROM_POINT_INIT = 30;
    public const int HERO_PROM_POINT_INTERVAL = 11;
    public const int LEVELUP_STRIKE = 50;

    // Promotion options.
    public const int HERO_OPTION_DICE_COUNT = 1;
    public const int HERO_OPTION_MAX = 5;
    public const int HERO_OPTION_UNLOCK = 0;
    public const int HERO_OPTION_LOCK = 1;

    // A hero's sounds.
    public const int HERO_ZONE_SOUND = 0;
    public const int HERO_SKILL_SOUND = 1;

    // Kinds of skill.
    public const int SKILL_TYPE_LETHAL = 0;
    public const int SKILL_TYPE_PASSIVE = 1;

    // Stat types. Equipment raises the first six; the last two belong to the account.
    public const int STATS_STRIKE = 0;
    public const int STATS_FIRERATE = 1;
    public const int STATS_CRIPROB = 2;
    public const int STATS_CRIDAMAGE = 3;
    public const int STATS_SKILLCRIPROB = 4;
    public const int STATS_SKILLTIME = 5;
    public const int STATS_COINPLUS = 6;
    public const int STATS_EXPPLUS = 7;
    public const int STATS_MAX = 8;
    public const int STATS_ORIGIN_LEN = 6;

    // Lines of the stats panel.
    public const int MAIN_STATS_TOTAL_STRIKE = 0;
    public const int MAIN_STATS_HERO_LEVEL = 1;
    public const int MAIN_STATS_HERO_STRIKE = 2;
    public const int MAIN_STATS_AVG_STRIKE = 3;
    public const int MAIN_STATS_AVG_FIRERATE = 4;
    public const int MAIN_STATS_AVG_CRITICAL_PROB = 5;
    public const int MAIN_STATS_AVG_CRITICAL_DAMAGE = 6;
    public const int MAIN_STATS_AVG_SKILL_DAMAGE = 7;
    public const int MAIN_STATS_AVG_SKILL_TIME = 8;
    public const int MAIN_STATS_COIN_PLUS = 9;
    public const int MAIN_STATS_EXPOINT_PLUS = 10;

    /// <summary>The cards that each card level asks for.</summary>
    public static readonly ImmutableArray<int> HERO_PROM_POINT_LIST =
    [
        30, 70, 120, 190, 260, 350, 440, 550, 660, 800, 940, 1090,
        1400, 1800, 2400, 3300, 4600, 6400, 17600, 26100, 37900, 53500, 73900, 99900,
    ];

    /// <summary>The scale of a wizard's range ring, by promotion.</summary>
    public static readonly ImmutableArray<float> MAGICIAN_RANGE_VALUES = [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f];

    /// <summary>The scale of an archer's range ring, by promotion.</summary>
    public static readonly ImmutableArray<float> ARCHER_RANGE_VALUES = [0.45f, 0.5f, 0.55f, 0.6f, 0.65f, 0.7f];

    /// <summary>Card backgrounds: the six attributes, then items and empty slots, then the next locked slot.</summary>
    public static readonly ImmutableArray<Color> HERO_ATTR_COLOR =
    [
        Color.Bytes(207, 3, 71), Color.Bytes(32, 181, 65), Color.Bytes(190, 112, 0), Color.Bytes(43, 85, 186),
        Color.Bytes(80, 80, 80), Color.Bytes(255, 204, 0), Color.Bytes(0, 36, 63), Color.Bytes(32, 45, 63),
    ];
}
