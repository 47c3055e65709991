/*
 * Gives the languages, preference keys, switch values and sounds their fixed values. The keys are
 * texts under which settings are kept on the device, while the numbers are what gets stored or
 * passed on. Changing a key or renumbering a switch therefore changes how settings already saved
 * are read.
 */
namespace Morvane.Game;

// Settings and sounds.
public static partial class GameValues
{
    // Languages. Korean has a server set of its own; the others share the global one.
    public const int LANGUAGE_KOREAN = 1;
    /// <summary>
    /// Languages count from 1, so 0 stands for none of them.
    /// </summary>
    public const int LANGUAGE_ENGLISH = 2;
    public const int LANGUAGE_VIETNAM = 3;
    public const int LANGUAGE_THAILAND = 4;

    // Keys of the local preferences.
    public const string GAME_GOOGLE_PLAY_LOGIN = "sysGooglePlayLogin";
    public const string GAME_GOOGLE_SAVE_FAIL = "sysGoogleSaveFail";
    public const string SYS_DECK_NO = "sysDeckNo";
    /// <summary>
    /// The text is what counts for saved data, and it differs from the constant's spelling;
    /// renaming the constant is harmless, while changing the text loses the stored value.
    /// </summary>
    public const string SYS_PALY_SPEED = "sysPlaySpeed";
    public const string SYS_AUTO_BATTLE = "sysAutoBattle";
    public const string SYS_DOING_QUEST_OPEN = "sysDoingQuestOpen";
    public const string SYS_RANK_BEST_STAGE = "sysRankBestStage";
    public const string SYS_HERO_POINT = "sysHeroPoint";
    public const string SYS_LEV_POINT_INTERVAL = "sysLevPointInterval";
    public const string SYS_HERO_ATTACK_TEXT = "sysHeroAttackText";
    public const string SYS_EXP_PERCENT = "sysExpPercent";
    public const string SYS_SHOP_HERO_TYPE = "sysShopHeroType";
    public const string SYS_BACKGROUND_SOUND = "sysBackSound";
    public const string SYS_EFFECT_SOUND = "sysEffectSound";
    public const string SYS_ATTACK_SOUND = "sysAttackSound";
    public const string SYS_PUSH_ALARM = "sysPushAlarm";
    public const string SYS_DAMAGE_TEXT = "sysDamageText";

    // Stored switches: note that 0 means on.
    public const int SETTING_ON = 0;
    public const int SETTING_OFF = 1;
    /// <summary>
    /// A third state, so a switch can't be read as a bool: a test for not SETTING_ON takes in both
    /// off and pause.
    /// </summary>
    public const int SETTING_PAUSE = 2;

    // Music.
    public const int BACKGROUND_MAIN = 0;
    public const int BACKGROUND_DUNGEON = 1;

    // Effect sounds.
    public const int EFFECT_CLICK = 2;
    public const int EFFECT_NOTIFICATION = 3;
    public const int EFFECT_WIN = 4;
    public const int EFFECT_LOST = 5;
    public const int EFFECT_USER_LEVUP = 6;
    public const int EFFECT_HERO_LEVUP = 7;
    public const int EFFECT_HERO_EXUP = 8;
    public const int EFFECT_HERO_PROMUP = 9;
    public const int EFFECT_HERO_EQUIP = 10;
}
