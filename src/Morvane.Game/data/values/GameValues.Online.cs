/*
 * Holds the numbers and texts that the game shares with its back-end: chart numbers, rows of the
 * GameInfo chart, sign-in kinds, error menus, the saved-games slot and the periods of recurring
 * jobs. A chart number picks a table and a GAMEINFO number picks a row inside one table, so the
 * two are not interchangeable, though both are plain ints and the compiler accepts either. Nothing
 * here is computed or changed at run time.
 */
namespace Morvane.Game;

// The back-end and its services.
public static partial class GameValues
{
    // The back-end's number for each chart.
    public const int CHART_ADVENTURE_STAGE_INFO = 64607;
    public const int CHART_BASIC_STAGE_INFO = 74912;
    public const int CHART_BOSS_STAGE_INFO = 74914;
    public const int CHART_COMB_ITEM_INFO = 59760;
    public const int CHART_DOING_QUEST_INFO = 64605;
    public const int CHART_GEMSTONE_STAGE_INFO = 64604;
    public const int CHART_GROWTH_STAGE_INFO = 64603;
    public const int CHART_HERO_INFO = 67325;
    public const int CHART_HERO_PROB_INFO = 67326;
    public const int CHART_INAPP_ITEM_INFO = 67327;
    public const int CHART_INFINITE_STATE_INFO = 64602;
    public const int CHART_ITEM_INFO = 59752;
    public const int CHART_ITEM_STAGE_INFO = 64601;
    public const int CHART_MILTE_POINT_INFO = 67328;
    public const int CHART_PROMOTION_OPTION_INFO = 59748;
    public const int CHART_QUEST_INFO = 59747;
    public const int CHART_SKILL_INFO = 67329;
    public const int CHART_STATS_INFO = 59745;
    public const int CHART_SUMMON_INFO = 67330;
    public const int CHART_TREASURE_INFO = 69631;
    public const int CHART_TREASURE_PROB_INFO = 59742;
    public const int CHART_WEAPON_INFO = 69630;
    /// <summary>
    /// Chart numbers follow no rule that code could count on: this one is 67333 while the summon
    /// chart is 67330, and the weapon chart is 69630. Look a chart up by its constant, never by an
    /// offset from another.
    /// </summary>
    public const int CHART_WEAPON_PROB_INFO = 67333;
    /// <summary>
    /// The chart whose rows the GAMEINFO constants number.
    /// </summary>
    public const int CHART_GAME_INFO = 61411;
    public const int CHART_GOLD_STATE_INFO = 69172;

    // Rows of the GameInfo chart.
    public const int GAMEINFO_COIN = 1;
    /// <summary>
    /// The first six rows come in pairs, a value and then its base: coin 1 and 2, growth 3 and 4,
    /// health 5 and 6.
    /// </summary>
    public const int GAMEINFO_COIN_BASE = 2;
    public const int GAMEINFO_GROWTH = 3;
    public const int GAMEINFO_GROWTH_BASE = 4;
    public const int GAMEINFO_HEALTH = 5;
    public const int GAMEINFO_HEALTH_BASE = 6;
    public const int GAMEINFO_LEVELUP_INIT = 7;
    /// <summary>
    /// An INIT row is followed by its INTERVAL row, here 7 and 8, and for heroes 9 and 10.
    /// </summary>
    public const int GAMEINFO_LEVELUP_INTERVAL = 8;
    public const int GAMEINFO_HERO_LEVUP_INIT = 9;
    public const int GAMEINFO_HERO_LEVUP_INTERVAL = 10;
    public const int GAMEINFO_ENEMY_HEALTH_FIRST = 11;
    public const int GAMEINFO_ENEMY_HEALTH_INTERVAL = 12;
    public const int GAMEINFO_LOAD_PLATFORM = 13;
    public const int GAMEINFO_SHOP_COIN = 14;
    public const int GAMEINFO_SERVER_UNDER = 15;
    public const int GAMEINFO_SERVER_UNDER_VER = 16;
    public const int GAMEINFO_ENEMY_PARAM1 = 17;
    public const int GAMEINFO_ENEMY_PARAM2 = 18;
    public const int GAMEINFO_CHAT_BAN_USERS = 19;
    public const int GAMEINFO_HERO_UNLOCK_LEVEL = 20;
    public const int GAMEINFO_GAME_SPEED = 21;
    public const int GAMEINFO_CHART_UPDATE_INTERVAL = 22;
    /// <summary>
    /// Rows run from 1 to 23 without a gap, so a zero-based position in a list is one less than the
    /// row number.
    /// </summary>
    public const int GAMEINFO_EQUIPUP_ENTRANCE = 23;

    // Sign-in.
    public const int GAME_LOGIN_NONE = 0;
    public const int GAME_LOGIN_GOOGLE = 1;
    public const int GPGS_AUTH_START = 0;

    // Error menus.
    public const int LOGIN_ERROR_NETWORK = 0;
    public const int LOGIN_ERROR_GOOGLE = 1;
    public const int LOGIN_ERROR_SAVE = 2;
    public const int LOGIN_ERROR_DUPLICATE = 3;
    public const int LOGIN_ERROR_TOKEN = 4;
    public const int LOGIN_ERROR_SERVER = 5;

    // The saved-games slot.
    public const string GAME_CLOUD_KEY = "Morvane";

    // Seconds between the main scene's recurring jobs.
    public const float REFRESH_POST_TIME = 1156.0f;
    /// <summary>
    /// 26 minutes. The periods differ from one another, so jobs started together mostly come due at
    /// different moments.
    /// </summary>
    public const float REFRESH_SCORE_TIME = 1560.0f;
    /// <summary>
    /// Eight hours, by far the longest of the periods.
    /// </summary>
    public const float REFRESH_TOKEN_TIME = 28800.0f;
    public const float REFRESH_COINADS_TIME = 1000.0f;
    /// <summary>
    /// One hour, 16 minutes and 40 seconds.
    /// </summary>
    public const float REFRESH_SAVEBACK_TIME = 4600.0f;
}
