/*
 * Fixes the numbers that tell stage categories, run steps, hero states and hit results apart,
 * beside the timings and multipliers of battle. As constants they are compiled into the code that
 * uses them, so an assembly that refers to them must be rebuilt after a change.
 */
namespace Morvane.Game;

// Stages and battles.
public static partial class GameValues
{
    // Stage categories.
    public const int BASIC_STAGE_CATEGORY = 0;
    public const int BOSS_STAGE_CATEGORY = 1;
    public const int ADVENTURE_STAGE_CATEGORY = 2;
    public const int PROMOTION_STAGE_CATEGORY = 3;
    public const int INFINITE_STAGE_CATEGORY = 4;
    public const int GROWTH_STAGE_CATEGORY = 5;
    public const int GEMSTONE_STAGE_CATEGORY = 6;
    public const int GOLD_STAGE_CATEGORY = 7;
    public const int EQUIPUP_STAGE_CATEGORY = 8;
    /// <summary>
    /// One above the highest category: they run from 0 to 8 without a gap, so an array of this
    /// length has a place for each. A new category takes 9 and raises this to 10.
    /// </summary>
    public const int TOTAL_STAGE_COUNT = 9;

    // Steps of a run.
    public const int GAME_STEP_GUIDE = -1;
    public const int GAME_STEP_LOADING = 0;
    public const int GAME_STEP_FINISH = 1;
    public const int GAME_STEP_REWARD = 2;
    public const int GAME_STEP_FAIL = 3;
    public const int GAME_STEP_DONE = 4;
    public const int GAME_STEP_NEXTCYCLE = 5;
    public const int GAME_STEP_ENEMY = 6;
    public const int GAME_STEP_INTERVAL = 7;
    public const int GAME_STEP_ALLLOADED = 8;

    // Timings in seconds, and counts.
    public const int KILL_ENEMY_COIN = 2;
    public const float ENEMY_STOP_TIME = 1.5f;
    public const int GAME_READY_TIME = 3;
    public const int GAME_ENEMY_TIME = 45;
    public const int GAME_BOSS_TIME = 65;
    public const float GAME_ENEMY_INTERVAL = 0.8f;
    public const int GAME_ENEMY_COUNT = 40;
    public const int BASIC_STAGE_REWARD_COUNT = 25;

    // What a placed hero is doing.
    public const int STATE_IDLE = 0;
    public const int STATE_ATTACK = 1;
    /// <summary>
    /// The value 2 is not assigned, so these states do not form an unbroken range.
    /// </summary>
    public const int STATE_SKILL = 3;

    // Critical multipliers.
    public const float CRITICAL_DAMAGE_LEV1 = 1.5f;
    public const float CRITICAL_DAMAGE_LEV2 = 2.0f;

    // Results of a hit.
    public const int CRITICAL_ATTACK_0 = 0;
    public const int CRITICAL_ATTACK_1 = 1;
    public const int CRITICAL_ATTACK_2 = 2;
    /// <summary>
    /// A critical skill hit is the attack result of the same level plus 10: 1 becomes 11, 2 becomes
    /// 12.
    /// </summary>
    public const int CRITICAL_SKILL_1 = 11;
    public const int CRITICAL_SKILL_2 = 12;

    /// <summary>The stored player level that opens the gem dungeon.</summary>
    public const int GemDungeonLevel = 99;
}
