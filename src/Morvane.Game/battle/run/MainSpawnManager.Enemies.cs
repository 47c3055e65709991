/*
 * Builds the enemies of each stage category and puts them on the field. The updateEnemyStatus
 * methods choose what a wave releases, EnemyOfCycle looks the wave up in mPlan and has
 * getEnemyObject build it, and Release sets the health, places the enemy and advances mEnemiesNo.
 * That counter is both the next enemy's number and, less mKilledEnemyCount, the number alive, so
 * whatever must count as living has to go through Release and not Place alone.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Making enemies and setting them on their way.
public sealed partial class MainSpawnManager
{
    private const float WalkSpeed = 0.19f;
    private const float GoldRunSpeed = 0.25f;
    private const int RewardHealthFactor = 3;
    private const int GemHealthDivisor = 10;

    /// <summary>The number that the next enemy gets, and so the count of those made in this stage.</summary>
    public int mEnemiesNo { get; private set; }

    private int LivingEnemies => mEnemiesNo - mKilledEnemyCount;

    private void updateEnemyStatus()
    {
        ReleaseWalkers(WalkSpeed, isBoss: mStageCategory == BOSS_STAGE_CATEGORY);
        // Checked after the release, since the new group can be what pushes the crowd over its
        // limit.
        if (IsSurvival)
            WatchCrowd();
    }

    private void updateEnemyStatusGrowth()
    {
        ReleaseWalkers(WalkSpeed, isBoss: true);
        Hud.Plate.ShowAttribute(mPlan.mEnemyType[mPerCycleIndex]);
    }

    private void updateEnemyStatusGold() => ReleaseWalkers(GoldRunSpeed, isThief: true);

    private void updateEnemyStatusGemstone() => loadGemstoneEnemy(mPerCycleIndex);

    private void updateEnemyStatusEquipup()
    {
        // The boss is not counted, so it shares its number with the first enemy.
        if (mEnemiesNo == 0 && getEnemyObject(EQUIPUP_STAGE_CATEGORY, EnemyTemplates.BossFamily, 0, 0) is { } boss)
            Place(boss, corner: 0, WalkSpeed);
        if (EnemyOfCycle(mPerCycleIndex) is not { } enemy)
            return;
        // Written before Release, which gives the enemy this same number as its mNo and then
        // advances the counter; getEquipupStageExpoint later looks the level up by enemy number.
        mEquipupEnemyNoList[mEnemiesNo] = mEquipupEnemyNo;
        Release(enemy, corner: 0, WalkSpeed, getEnemyHealth(mEquipupEnemyNo, EQUIPUP_STAGE_CATEGORY, mPerCycleIndex));
    }

    /// <summary>One group of the present wave, each enemy from a corner of its own.</summary>
    private void ReleaseWalkers(float speed, bool isBoss = false, bool isThief = false)
    {
        for (var corner = 0; corner < mRepeatEnemy; corner++)
        {
            // A wave entry without a matching template is logged by EnemyOfCycle and skipped, and
            // does not advance mEnemiesNo.
            if (EnemyOfCycle(mPerCycleIndex) is not { } enemy)
                continue;
            enemy.Mover.isGoldDungeon = isThief;
            if (isBoss)
                enemy.Health?.setBossEnemy();
            Release(enemy, corner, speed, getEnemyHealth(mStageNo, mStageCategory, mPerCycleIndex));
        }
    }

    private void loadGemstoneEnemy(int type)
    {
        // The lane's own step, not the wave, sets the health. updateGemStageProgress raises it on
        // every tenth kill before calling here, so the eleventh gem of a lane is the first at step
        // 1.
        var health = getEnemyHealth(mStageNo, GEMSTONE_STAGE_CATEGORY, mGemstoneCycle[type]) / GemHealthDivisor;
        if (EnemyOfCycle(type) is { } gem)
            Release(gem, corner: type, speed: 0, health);
    }

    private Enemy loadRewardEnemy(EnemyTemplate template, float speed)
    {
        if (IsLogging)
            Log.Info("loadRewardEnemy");
        var enemy = new Enemy(template);
        Release(enemy, corner: 0, speed, getEnemyHealth(mStageNo, mStageCategory, mPerCycleIndex) * RewardHealthFactor);
        return enemy;
    }

    private Enemy? EnemyOfCycle(int cycle)
    {
        var enemy = getEnemyObject(mStageCategory, mPlan.mEnemyType[cycle], mPlan.mEnemyNo[cycle], cycle);
        if (enemy is null)
            Log.Error("stage type error");
        return enemy;
    }

    private Enemy? getEnemyObject(int sType, int eType, int eNo, int eCycleIndx)
    {
        var lastFamily = sType switch
        {
            BOSS_STAGE_CATEGORY or ADVENTURE_STAGE_CATEGORY => HERO_TYPE_WATER,
            GEMSTONE_STAGE_CATEGORY => EnemyTemplates.GemFamily,
            _ => EnemyTemplates.BossFamily,
        };
        if (eType > lastFamily || EnemyTemplates.Find(eType, eNo) is not { } template)
            return null;
        // Every enemy of a boss stage is a giant, but in adventure stages just those of the plan's
        // last wave.
        var isGiant = sType == BOSS_STAGE_CATEGORY || (sType == ADVENTURE_STAGE_CATEGORY && mPlan.IsLast(eCycleIndx));
        return isGiant ? new Enemy(template).Enlarged() : new Enemy(template);
    }

    private void Release(Enemy enemy, int corner, float speed, double health)
    {
        enemy.Health?.maxHealth = health;
        Place(enemy, corner, speed);
        mEnemiesNo++;
    }

    private void Place(Enemy enemy, int corner, float speed)
    {
        // The corner indexes the waypoints, so mRepeatEnemy must not exceed their count and a
        // gem's type must stay below it.
        enemy.Position = mPlan.mWayPoint[corner];
        enemy.Mover.waypoints = mPlan.mWayPoint;
        enemy.Mover.currentWaypoint = corner;
        enemy.Mover.speed = speed;
        enemy.Mover.mNo = mEnemiesNo;
        Runtime.Spawn(enemy);
    }
}
