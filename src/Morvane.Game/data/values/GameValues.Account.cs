namespace Morvane.Game;

// The player's account: its stored values and its currencies.
public static partial class GameValues
{
    // Database files.
    public const string DB_MORVANE_GAME = "MorvaneGame.db";
    public const string DB_MORVANE_PLAYER = "MorvanePlayer.db";

    // Rows of the PlayerData table.
    public const int PLAYER_LEVEL = 0;
    public const int PLAYER_COIN = 1;
    public const int PLAYER_CRYSTAL = 2;
    public const int PLAYER_EXPOINT = 3;
    public const int PLAYER_SHOP_HERO = 4;
    public const int PLAYER_LEVEL_POINT = 5;
    public const int PLAYER_MILE_POINT = 6;
    public const int PLAYER_GEM1 = 7;
    public const int PLAYER_GEM2 = 8;
    public const int PLAYER_LOGIN_DATE = 9;
    public const int PLAYER_LOGIN_COUNT = 10;
    public const int PLAYER_OFFLINE_TIME = 11;
    public const int PLAYER_PASSIVE_GOLD = 12;
    public const int PLAYER_PASSIVE_EXPOINT = 13;
    public const int PLAYER_PASSIVE_STONE = 14;
    public const int PLAYER_PASSIVE_GEM = 15;
    public const int PLAYER_GAME_ID = 16;
    public const int PLAYER_DOING_QUEST_NO = 17;
    public const int PLAYER_ADS_COUNT = 18;
    public const int PLAYER_VERSION_NO = 19;
    public const int PLAYER_ENEMY_COUNT = 20;
    public const int PLAYER_USE_LEVPOINT = 21;
    public const int PLAYER_ENTER_ADVENTURE = 22;
    public const int PLAYER_ENTER_INFINITE = 23;
    public const int PLAYER_ENTER_GROWTH = 24;
    public const int PLAYER_ADS_HERO = 25;
    public const int PLAYER_ADS_TREASURE = 26;
    public const int PLAYER_ADS_CRYSTAL = 27;
    public const int PLAYER_ADS_WEAPON = 28;
    public const int PLAYER_SHOP_TREASURE = 29;
    public const int PLAYER_SHOP_WEAPON = 30;
    public const int PLAYER_HERO_PROM_OPTION = 31;
    public const int PLAYER_BOSS_STAGE_CONTINUE = 32;
    public const int PLAYER_NICK_NAME = 33;
    public const int PLAYER_INFO_HEROES = 34;
    public const int PLAYER_INFO_ATTRI = 35;
    public const int PLAYER_INFO_RANGE = 36;
    public const int PLAYER_INFO_TIP = 37;
    public const int PLAYER_PUSH_NOTI = 38;
    public const int PLAYER_BASIC_SATGE_CLEAR_TIME = 39;
    public const int PLAYER_DAILY_POST_DATE = 40;
    public const int PLAYER_GOLD_DUNGEON_COUNT = 41;
    public const int PLAYER_SERVER_SET = 42;
    public const int PLAYER_PRESET_SELECT = 43;
    public const int PLAYER_EQUIPUP_DUNGEON_COUNT = 44;
    public const int PLAYER_ONETIME_BACKEND = 45;

    /// <summary>Has no row until the first purchase is claimed.</summary>
    public const int PLAYER_OPEN_CLAIMS = 46;

    /// <summary>The seconds of time away that are offered and not yet taken. Has no row until earnings are first offered.</summary>
    public const int PLAYER_OFFLINE_OFFER = 47;

    // Offline earnings, in seconds.
    public const int OFFLINE_MIN_TIME = 300;
    public const int OFFLINE_MAX_TIME = 36000;
    public const float OFFLINE_ONECYCLE_SEC = 90.0f;

    // Kinds of reward.
    public const int REWARD_CRYSTAL = 0;
    public const int REWARD_COIN = 1;
    public const int REWARD_GROWTH = 2;
    public const int REWARD_MILEPOINT = 3;

    /// <summary>A version as it is stored and compared: "4.1" is 41.</summary>
    public static int VersionNumber(string version) => (int)(Math.Round(decimal.Parse(version), 1) * 10);
}
