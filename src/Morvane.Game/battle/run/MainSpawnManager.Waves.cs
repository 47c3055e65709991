/*
 * Walks mPlan wave by wave, with mPerCycleIndex as the wave and mPerOneIndex as the groups already
 * released in it. updateNextCycle waits out the opening pause, UpdateRelease lets out one group at
 * a time, and EndCycle moves on to the next wave's pause in updateInterval or to
 * GAME_STEP_ALLLOADED. OnUpdate picks the method to call by mStageStep.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Releasing a stage's enemies, wave after wave.
public sealed partial class MainSpawnManager
{
    private StagePlan mPlan = StagePlan.Empty;
    private double mUpdateNextCycleTime;
    private double mUpdateIntervalTime;
    private double mEnemySpawnTimer;

    /// <summary>The groups released in the present wave.</summary>
    private int mPerOneIndex;

    /// <summary>The enemies in a group.</summary>
    private int mRepeatEnemy = 1;

    /// <summary>The present wave; the number of waves once all are out.</summary>
    public int mPerCycleIndex { get; private set; }

    public int mTotalEnemyCount { get; private set; }

    private void updateNextCycle()
    {
        if (Time.Now - mUpdateNextCycleTime <= mPlan.mIntervalPerCycle[mPerCycleIndex])
            return;
        initGamePlaySpeed();
        initGameAutoBattle();
        mEnemySpawnTimer = mStageStartTime = Time.Now;
        if (mStageCategory == GOLD_STAGE_CATEGORY)
            loadGoldStageInit();
        mStageStep = GAME_STEP_ENEMY;
    }

    private void UpdateRelease()
    {
        var groups = mPlan.mCountPerCycle[mPerCycleIndex];
        // At most one group leaves per update, and the first waits a full interval too: 3 groups
        // at 0.5 seconds come out no sooner than 0.5, 1 and 1.5 seconds into the wave.
        if (mPerOneIndex < groups && Time.Now - mEnemySpawnTimer > mPlan.mIntervalPerOne[mPerCycleIndex])
        {
            mEnemySpawnTimer = Time.Now;
            mPerOneIndex++;
            ReleaseGroup();
        }
        // Checked in the same update, so a wave closes along with its last group, and a wave of no
        // groups closes without waiting.
        if (mStageStep == GAME_STEP_ENEMY && mPerOneIndex >= groups)
            EndCycle();
    }

    private void ReleaseGroup()
    {
        switch (mStageCategory)
        {
            case GROWTH_STAGE_CATEGORY: updateEnemyStatusGrowth(); break;
            case GEMSTONE_STAGE_CATEGORY: updateEnemyStatusGemstone(); break;
            case GOLD_STAGE_CATEGORY: updateEnemyStatusGold(); break;
            case EQUIPUP_STAGE_CATEGORY: updateEnemyStatusEquipup(); break;
            default: updateEnemyStatus(); break;
        }
    }

    private void EndCycle()
    {
        mUpdateIntervalTime = Time.Now;
        mPerOneIndex = 0;
        mPerCycleIndex++;
        mStageStep = mPerCycleIndex < mPlan.Cycles ? GAME_STEP_INTERVAL : GAME_STEP_ALLLOADED;
    }

    private void updateInterval()
    {
        // EndCycle has already moved the index on, so this is the pause before the coming wave.
        if (Time.Now - mUpdateIntervalTime <= mPlan.mIntervalPerCycle[mPerCycleIndex])
            return;
        (mStageStep, mEnemySpawnTimer) = (GAME_STEP_ENEMY, Time.Now);
        if (!IsSurvival)
            return;
        (mStageLimitTimer, mStageStartTime) = (mPlan.SecondsOf(mPerCycleIndex), Time.Now);
        Hud.Plate.Title.Text = $"{StageName} {(mPlan.IsLast(mPerCycleIndex) ? Texts.Get("Boss") : mPerCycleIndex + 1)}";
    }
}
