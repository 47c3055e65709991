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
        var isGold = mStageCategory == GOLD_STAGE_CATEGORY;
        for (var corner = 0; corner < mRepeatEnemy; corner++)
        {
            if (EnemyOfCycle(mPerCycleIndex) is not { } enemy)
                continue;
            enemy.Mover.isGoldDungeon = isGold;
            if (mStageCategory is BOSS_STAGE_CATEGORY or GROWTH_STAGE_CATEGORY)
                enemy.Health?.setBossEnemy();
            Release(enemy, corner, isGold ? GoldRunSpeed : WalkSpeed, getEnemyHealth(mStageNo, mStageCategory, mPerCycleIndex));
        }
        if (mStageCategory == GROWTH_STAGE_CATEGORY)
            Hud.Plate.ShowAttribute(mPlan.EnemyType[mPerCycleIndex]);
        else if (IsSurvival)
            WatchCrowd();
    }

    private void updateEnemyStatusEquipup()
    {
        // The boss is not counted, so it shares its number with the first enemy.
        if (mEnemiesNo == 0 && getEnemyObject(EQUIPUP_STAGE_CATEGORY, EnemyTemplates.BossFamily, 0, 0) is { } boss)
            Place(boss, corner: 0, WalkSpeed);
        if (EnemyOfCycle(mPerCycleIndex) is not { } enemy)
            return;
        mEquipupEnemyNoList[mEnemiesNo] = mEquipupEnemyNo;
        Release(enemy, corner: 0, WalkSpeed, getEnemyHealth(mEquipupEnemyNo, EQUIPUP_STAGE_CATEGORY, mPerCycleIndex));
    }

    private void loadGemstoneEnemy(int type)
    {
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
        var enemy = getEnemyObject(mStageCategory, mPlan.EnemyType[cycle], mPlan.EnemyNo[cycle], cycle);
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
        enemy.Position = mPlan.WayPoints[corner];
        enemy.Mover.waypoints = mPlan.WayPoints;
        enemy.Mover.currentWaypoint = corner;
        enemy.Mover.speed = speed;
        enemy.Mover.mNo = mEnemiesNo;
        Runtime.Spawn(enemy);
    }
}
