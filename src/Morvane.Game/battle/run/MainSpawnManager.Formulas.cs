/*
 * Computes enemy health and the coins and experience that a kill is worth, from curves read out of
 * mGameInfo and from the stage charts. ReadCurves has to run once mGameInfo is filled; until then
 * the health curve holds its initial values. getEnemyHealth picks a formula by category, while
 * getStageCoin and getStageExpoint take a base from KillValue and apply the summed percentage
 * bonuses. Those bonuses are stored snapshots, so updateStatsPlus and updateOptionPlus must run
 * again when properties or heroes change.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// What a stage's enemies endure and what they are worth.
public sealed partial class MainSpawnManager
{
    private const int BossRewardFactor = 10;
    private const double UnknownStageHealth = 100;
    /// <summary>
    /// A float, so that dividing the whole-number setting keeps its fraction: 25 becomes 0.0025,
    /// not 0.
    /// </summary>
    private const float LateExponentScale = 10_000;

    private HealthCurve mHealthCurve =
        new(mHealthInit: 0, mHealthInterval: 0, mEnemyParam1: 0, mEnemyParam2: 0, mHealthValue: 5, mHealthBase: 100);
    private RewardCurve mCoinCurve;
    private RewardCurve mGrowthCurve;

    /// <summary>Percent, from the account's properties.</summary>
    public float mStatsCoinPlus { get; private set; }

    /// <inheritdoc cref="mStatsCoinPlus"/>
    public float mStatsExpPlus { get; private set; }

    /// <summary>Percent, from the promotion options of every owned hero.</summary>
    public float mOptionCoinPlus { get; private set; }

    /// <inheritdoc cref="mOptionCoinPlus"/>
    public float mOptionExpPlus { get; private set; }

    /// <summary>
    /// The two percentages add rather than compound: 20 and 30 give 50.
    /// </summary>
    public float CoinBonus => mStatsCoinPlus + mOptionCoinPlus;

    public float ExpBonus => mStatsExpPlus + mOptionExpPlus;

    public float getOptionCoinPlus() => mOptionCoinPlus;

    public float getOptionExpPlus() => mOptionExpPlus;

    public void updateStatsPlus()
    {
        mStatsCoinPlus = HeroesManager.instance.getStatsValue(STATS_COINPLUS);
        mStatsExpPlus = HeroesManager.instance.getStatsValue(STATS_EXPPLUS);
        if (IsLogging)
            Log.Info($"mStatsCoinPlus : {mStatsCoinPlus}, mStatsExpPlus : {mStatsExpPlus}");
    }

    public void updateOptionPlus()
    {
        var heroes = HeroesManager.instance;
        (mOptionCoinPlus, mOptionExpPlus) = (0, 0);
        // The totals were cleared above, so a repeated call recounts the heroes instead of adding
        // them twice.
        foreach (var hero in heroes.mHeroesDataList.Values.Where(hero => hero.Own == 1))
        {
            mOptionCoinPlus += heroes.getOptionValue(hero.HeroNo, STATS_COINPLUS);
            mOptionExpPlus += heroes.getOptionValue(hero.HeroNo, STATS_EXPPLUS);
        }
    }

    /// <summary>What an advert buff (an ADS_PASSIVE_ value) and the event hour make of a reward.</summary>
    public int RewardFactor(int buff) => MainGameManager.instance.BuffFactor(buff) + mGameInfoPlusPassive;

    public long getStageCoin() => getStageCoin(mStageCategory, mStageNo);

    /// <summary>
    /// The KILL_ENEMY_COIN multiplier goes in before the bonus; experience has no such multiplier.
    /// </summary>
    public long getStageCoin(int category, int stage) =>
        RewardCurve.WithBonus(KILL_ENEMY_COIN * KillValue(mCoinCurve, category, stage), CoinBonus);

    public long getStageExpoint() => getStageExpoint(mStageCategory, mStageNo);

    public long getStageExpoint(int category, int stage) => RewardCurve.WithBonus(KillValue(mGrowthCurve, category, stage), ExpBonus);

    /// <param name="sNo">The stage; in the equip-up dungeon, the level.</param>
    /// <param name="sCategory">The stage's category.</param>
    /// <param name="eCycleIndx">The wave; in the gemstone dungeon, the lane's health step.</param>
    public double getEnemyHealth(int sNo, int sCategory, int eCycleIndx) => sCategory switch
    {
        BASIC_STAGE_CATEGORY => mHealthCurve.Basic(sNo, eCycleIndx),
        BOSS_STAGE_CATEGORY => mHealthCurve.Boss(sNo, eCycleIndx),
        ADVENTURE_STAGE_CATEGORY => AdventureHealth(sNo, eCycleIndx),
        PROMOTION_STAGE_CATEGORY => mHealthCurve.Dungeon(sNo, LevelAt(mItemStageInfo[sNo].HealthLevel, eCycleIndx), eCycleIndx),
        INFINITE_STAGE_CATEGORY => mHealthCurve.Dungeon(sNo, mInfiniteStageInfo[sNo].HealthLevel, eCycleIndx),
        GROWTH_STAGE_CATEGORY => mHealthCurve.Growth(sNo, mGrowthStageInfo[sNo].HealthLevel, eCycleIndx),
        GEMSTONE_STAGE_CATEGORY => GemstoneHealth(sNo, eCycleIndx),
        GOLD_STAGE_CATEGORY => mHealthCurve.Dungeon(sNo, mGoldStageInfo[sNo].HealthLevel, eCycleIndx),
        EQUIPUP_STAGE_CATEGORY => mHealthCurve.Dungeon(sNo, sNo, eCycleIndx),
        _ => UnknownStageHealth,
    };

    /// <summary>The last level holds beyond the list's end, which a gem lane can outlast.</summary>
    private static int LevelAt(string levels, int index)
    {
        // With three levels, index 5 reads entry 2. The list needs at least one entry, or the
        // index would be -1.
        var list = ListText.Ints(levels);
        return list[Math.Min(index, list.Length - 1)];
    }

    private double AdventureHealth(int stageNo, int cycle)
    {
        var row = mAdventureStageInfo[stageNo];
        // The number of intervals serves as the number of waves: with five, cycle 4 is the
        // champion's. getEnemyObject asks mPlan.IsLast instead, so the two must agree for the
        // enlarged enemy to get the champion's health.
        return cycle == ListText.Floats(row.IntervalPerOne).Length - 1
            ? mHealthCurve.Champion(stageNo, row.HealthLevel, cycle)
            : mHealthCurve.Dungeon(stageNo, row.HealthLevel, cycle);
    }

    private double GemstoneHealth(int stageNo, int cycle)
    {
        // LevelAt holds the level at its last entry, but the curve still receives the uncapped
        // step.
        var health = mHealthCurve.Gemstone(LevelAt(mGemstoneStageInfo[stageNo].HealthLevel, cycle), cycle);
        if (IsLogging)
            Log.Info($"eCycleIndx : {cycle}, health : {health}");
        return health;
    }

    /// <summary>
    /// The base worth of one kill, before bonuses. Halving is whole-number division, so level 25
    /// gives 12 and level 1 gives 0. Promotion stages use their first wave's level throughout.
    /// Categories not listed yield 0; the equip-up dungeon works out its experience in
    /// getEquipupStageExpoint.
    /// </summary>
    private long KillValue(RewardCurve curve, int category, int stage) => category switch
    {
        BASIC_STAGE_CATEGORY => curve.At(stage),
        BOSS_STAGE_CATEGORY => curve.At(stage) * BossRewardFactor,
        ADVENTURE_STAGE_CATEGORY => mAdventureStageInfo[stage].HealthLevel / 2,
        PROMOTION_STAGE_CATEGORY => LevelAt(mItemStageInfo[stage].HealthLevel, 0) / 2,
        _ => 0,
    };

    private void ReadCurves()
    {
        int Setting(int key) => mGameInfo.Int(key);

        mCoinCurve = new RewardCurve(Setting(GAMEINFO_COIN), Setting(GAMEINFO_COIN_BASE));
        mGrowthCurve = new RewardCurve(Setting(GAMEINFO_GROWTH), Setting(GAMEINFO_GROWTH_BASE));
        mHealthCurve = new HealthCurve(
            Setting(GAMEINFO_ENEMY_HEALTH_FIRST), Setting(GAMEINFO_ENEMY_HEALTH_INTERVAL),
            Setting(GAMEINFO_ENEMY_PARAM1), Setting(GAMEINFO_ENEMY_PARAM2) / LateExponentScale,
            mGameInfo.Float(GAMEINFO_HEALTH), Setting(GAMEINFO_HEALTH_BASE));
    }
}
