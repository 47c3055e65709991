using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The dungeon that was chosen, and the runs that gather their reward kill by kill.
public sealed partial class MainSpawnManager
{
    public const int GemLanes = 4;

    private const int KillsPerGemLevel = 10;

    /// <summary>The dungeon chosen in the lists, or -1.</summary>
    public int mSelectedDungeonCategory { get; set; } = -1;

    /// <inheritdoc cref="mSelectedDungeonCategory"/>
    public int mSelectedDungeonStage { get; set; } = -1;

    /// <summary>The entries that the run spends, and is paid for.</summary>
    public int mSelectedDungeonCount { get; set; } = 1;

    /// <summary>A cleared adventure or growth stage is followed by the next.</summary>
    public bool mIsDungeonContinue { get; set; }

    public int mInfiniteReward { get; private set; }

    public long mGrowthReward { get; private set; }

    /// <summary>The kills in each gem lane.</summary>
    public int[] mGemstoneReward { get; } = new int[GemLanes];

    /// <summary>The health step of each gem lane.</summary>
    public int[] mGemstoneCycle { get; } = new int[GemLanes];

    /// <summary>Sets everything that a run gathers to nothing and requests the stage. Gates and keys are the caller's business.</summary>
    public void BeginDungeonRun(int category, int stageNo)
    {
        RequestStage(category, stageNo);
        ForgetRun();
        Hud.Plate.ResetCounters();
    }

    /// <param name="type">The attribute of the gem that broke, which is also its lane.</param>
    public void updateGemStageProgress(int type)
    {
        if (!IsFighting)
            return;
        mKilledEnemyCount++;
        if (mStageCategory == GEMSTONE_STAGE_CATEGORY)
        {
            if (++mGemstoneReward[type] % KillsPerGemLevel == 0)
                mGemstoneCycle[type]++;
            Hud.Plate.ShowGems(type, mGemstoneReward[type]);
            loadGemstoneEnemy(type);
        }
        CountKillForQuests();
    }

    private void ForgetRun()
    {
        mGrowthReward = mGoldReward = mEquipupReward = 0;
        mInfiniteReward = mGoldStageDeathCount = mEquipupEnemyNo = 0;
        mEquipupEnemyNoList.Clear();
        mRewardEnemies.Clear();
        Array.Clear(mGemstoneReward);
        Array.Clear(mGemstoneCycle);
    }

    private void ForgetDungeonChoice()
    {
        mSelectedDungeonCount = 1;
        mSelCountText.Text = "1";
        mSelectedDungeonCategory = mSelectedDungeonStage = -1;
    }

    private void CountInfiniteKill()
    {
        mInfiniteReward += mInfiniteStageInfo[mStageNo].RewardCounts;
        Hud.Plate.ShowRunReward(mInfiniteReward);
        ShowEnemiesLeft();
        if (IsStageWipedOut && !TryChainNextStage(mInfiniteStageInfo))
            Clear();
    }

    /// <summary>Goes on to the chart's next stage at once, with the heroes where they stand.</summary>
    private bool TryChainNextStage<T>(OrderedDictionary<int, T> chart)
    {
        if (!chart.ContainsKey(mStageNo + 1))
            return false;
        mStageNo++;
        loadStageData();
        return true;
    }

    private void CountGrowthKill()
    {
        mGrowthReward += GrowthPay.OfWave(mGrowthStageInfo[mStageNo], mPerCycleIndex - 1);
        Hud.Plate.ShowRunReward(mGrowthReward);
        if (IsStageWipedOut)
        {
            Hud.Plate.RemainBar.Show(0, "0%");
            Clear();
            updateGrowthData();
            return;
        }
        Hud.Plate.RemainBar.Show(1, "100%");
        if (mStageStep != GAME_STEP_ALLLOADED)
            (mStageStep, mEnemySpawnTimer) = (GAME_STEP_ENEMY, Time.Now);
    }

    private void updateGrowthData() => RaiseRecord(GROWTH_STAGE_CATEGORY, mStageNo + 1);

    private void RaiseRecord(int category, int stageNo)
    {
        var progress = mStageDataList[category];
        if (stageNo <= progress.MaxStageNo)
            return;
        progress.MaxStageNo = stageNo;
        mPlayerDB.UpdateStageData(progress);
    }
}
