/*
 * Holds the limit and the start time from which mTimeShow works out the seconds left. SetTimeLimit
 * sets the limit while the stage is built, updateNextCycle stamps the start once the opening pause
 * is over, and OnUpdate then calls updateTimerUI, which hands over to RunOutOfTime below zero.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The clock that every stage but the basic one runs against.
public sealed partial class MainSpawnManager
{
    private const int EquipupSeconds = 20;

    private double mStageStartTime;

    /// <summary>In whole seconds.</summary>
    public int mStageLimitTimer { get; private set; }

    /// <summary>The seconds left.</summary>
    public double mTimeShow => mStageStartTime - Time.Now + mStageLimitTimer;

    private void SetTimeLimit(IRoutedStageInfo? row)
    {
        // Survival takes its first wave's length from mPlan, which must therefore be loaded
        // already.
        mStageLimitTimer = IsSurvival ? mPlan.SecondsOf(0) : row?.TimeLimit ?? EquipupSeconds;
        if (mStageCategory == GOLD_STAGE_CATEGORY)
            mStageLimitTimer++;
        Hud.Plate.ShowTime(mStageLimitTimer, mStageLimitTimer);
    }

    private void updateTimerUI()
    {
        Hud.Plate.ShowTime(mTimeShow, mStageLimitTimer);
        if (mTimeShow < 0)
            RunOutOfTime();
    }

    private void RunOutOfTime()
    {
        switch (mStageCategory)
        {
            // Once the last wave is out, mPerCycleIndex equals the number of waves; the guard then
            // fails and the case below turns running out of time into a defeat.
            case PROMOTION_STAGE_CATEGORY when IsSurvival && mPerCycleIndex < mPlan.mIntervalPerOne.Length:
                // The next wave winds the clock up again.
                break;
            case BOSS_STAGE_CATEGORY or ADVENTURE_STAGE_CATEGORY or PROMOTION_STAGE_CATEGORY:
                Fail();
                break;
            case GROWTH_STAGE_CATEGORY:
                mIsDungeonContinue = false;
                Clear();
                break;
            case GOLD_STAGE_CATEGORY:
                EndGoldRun();
                break;
            default:
                Clear();
                break;
        }
    }
}
