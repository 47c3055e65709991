using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The gold dungeon: thieves run one lap for the hoard, and the fourth to reach it ends the run.
public sealed partial class MainSpawnManager
{
    private const int GoldLives = 4;
    private const double GoldRewardHeadStart = 0.5;

    /// <summary>The hoards that stand on the field, one for each stage of the run.</summary>
    private readonly List<Enemy> mRewardEnemies = [];

    /// <summary>What the run pays if it ends now.</summary>
    public long mGoldReward { get; private set; }

    /// <summary>The lives lost.</summary>
    public int mGoldStageDeathCount { get; private set; }

    /// <summary>A thief has finished its lap.</summary>
    public void updateGoldStageProgress()
    {
        if (mStageCategory != GOLD_STAGE_CATEGORY || mStageStep < GAME_STEP_ENEMY)
            return;
        mGoldStageDeathCount++;
        ShowLives();
        if (mGoldStageDeathCount >= GoldLives)
            EndGoldRun();
    }

    private void loadGoldStageInit()
    {
        mRewardEnemies.Add(loadRewardEnemy(EnemyTemplates.GoldHoard, speed: 0));
        mGoldReward = Enumerable.Range(0, mStageNo + 1).Sum(stageNo => (long)mGoldStageInfo[stageNo].RewardCounts);
        Hud.Plate.ShowRunReward(mGoldReward);
    }

    private void CountGoldKill()
    {
        if (IsStageWipedOut && !TryChainNextStage(mGoldStageInfo))
            EndGoldRun();
    }

    private void EndGoldRun()
    {
        updateGoldStageData();
        Clear(GoldRewardHeadStart);
        mRewardEnemies.ForEach(hoard => hoard.Destroy());
        mRewardEnemies.Clear();
    }

    private void updateGoldStageData() => RaiseRecord(GOLD_STAGE_CATEGORY, mStageNo);

    private void ShowLives()
    {
        var lives = GoldLives - mGoldStageDeathCount;
        Hud.Plate.RemainBar.Show((double)lives / GoldLives, $"{lives}");
    }
}
