/*
 * Turns destroyed enemies into progress, rewards and stage endings. updateStageProgress raises
 * mKilledEnemyCount first and then hands over to the category's handler, which may compare it with
 * mTotalEnemyCount, update the bars, and clear, fail or request a stage. Gems come in through
 * updateGemStageProgress instead but share the same count. In survival stages the spawning side
 * calls WatchCrowd too, so a run can also fail without a kill.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// What a destroyed enemy counts for.
public sealed partial class MainSpawnManager
{
    private const int FastestClearSeconds = 40;
    private const int SlowestClearSeconds = 90;
    private const int LargestCrowd = 50;

    /// <summary>When the running basic stage was loaded.</summary>
    private double mBasicStageClearTime;

    public int mKilledEnemyCount { get; private set; }

    /// <summary>
    /// Equality holds for a single kill, so the work of clearing runs once; the basic stage's bonus
    /// enemy takes the count past the total.
    /// </summary>
    private bool IsStageWipedOut => mKilledEnemyCount == mTotalEnemyCount;

    public void updateStageProgress(int enemyNo)
    {
        if (!IsFighting)
            return;
        mKilledEnemyCount++;
        switch (mStageCategory)
        {
            case BASIC_STAGE_CATEGORY: CountBasicKill(); break;
            case BOSS_STAGE_CATEGORY: CountBossKill(); break;
            case ADVENTURE_STAGE_CATEGORY: CountAdventureKill(); break;
            case PROMOTION_STAGE_CATEGORY: CountPromotionKill(); break;
            case INFINITE_STAGE_CATEGORY: CountInfiniteKill(); break;
            case GROWTH_STAGE_CATEGORY: CountGrowthKill(); break;
            case GOLD_STAGE_CATEGORY: CountGoldKill(); break;
            case EQUIPUP_STAGE_CATEGORY: CountEquipupKill(enemyNo); break;
        }
        // The handler may have just failed the run, and that kill earns no quest credit.
        if (!mIsClearFailed)
            CountKillForQuests();
    }

    /// <param name="fill">The share of its health that the boss has left.</param>
    public void updateBossStageProgress(double fill)
    {
        // The or patterns all belong to the one category test, so IsFighting guards all three.
        if (IsFighting && mStageCategory is BOSS_STAGE_CATEGORY or GROWTH_STAGE_CATEGORY or EQUIPUP_STAGE_CATEGORY)
            Hud.Plate.RemainBar.Show(fill, $"{(fill > 0 ? (int)(fill * 100) + 1 : 0)}%");
    }

    private static void CountKillForQuests()
    {
        MainGameManager.instance.addPlayerDataInteger(PLAYER_ENEMY_COUNT, 1);
        QuestManager.instance.updateQuestCount(QUEST_REPEAT_ENEMY_KILL, 1);
        QuestManager.instance.updateDoingQuestPanel(DOING_QUEST_KILL_ENEMY);
    }

    private void CountBasicKill()
    {
        // With 20 enemies, kill 20 fills the bar and brings in the bonus enemy; kill 21 is that
        // bonus enemy and requests the same stage again.
        var isBonusEnemy = mKilledEnemyCount > mTotalEnemyCount;
        MainGameManager.instance.updateKillEnemy(isBonusEnemy);
        if (isBonusEnemy)
        {
            RequestStage(BASIC_STAGE_CATEGORY, mStageNo);
            updateBasicStageClearTime();
        }
        else
        {
            var done = (float)mKilledEnemyCount / mTotalEnemyCount;
            Hud.Plate.KillBar.Show(done, $"{(int)(done * 100)}%");
            if (IsStageWipedOut)
                loadRewardEnemy(EnemyTemplates.Bonus, WalkSpeed);
        }
        DropBasicItems();
    }

    /// <summary>Moves the highest stage's stored time, which offline earnings go by, halfway to this run's.</summary>
    private void updateBasicStageClearTime()
    {
        var seconds = Time.Now - mBasicStageClearTime;
        if (mStageNo != BasicProgress.MaxStageNo || seconds is <= FastestClearSeconds or >= SlowestClearSeconds)
            return;
        // With nothing stored the average starts from 90: a 60-second run stores 75, and a
        // 50-second run after that stores 62, the half second cut off.
        var before = BasicProgress.ClearTime >= 1 ? BasicProgress.ClearTime : SlowestClearSeconds;
        BasicProgress.ClearTime = (int)Math.Max((before + seconds) / 2, FastestClearSeconds);
        mPlayerDB.UpdateStageData(BasicProgress);
    }

    private void CountAdventureKill()
    {
        MainGameManager.instance.updateKillEnemy(false);
        ShowEnemiesLeft();
        if (!IsStageWipedOut)
            return;
        Clear();
        updateAdventureData();
    }

    private void updateAdventureData()
    {
        var progress = mStageDataList[ADVENTURE_STAGE_CATEGORY];
        // Only clearing the furthest stage moves the record: at a maximum of 7, clearing 7 makes
        // it 8, while replaying 3 changes nothing.
        if (mStageNo == progress.MaxStageNo)
        {
            progress.MaxStageNo = progress.LastStageNo = mStageNo + 1;
            mPlayerDB.UpdateStageData(progress);
        }
        QuestManager.instance.updateDoingQuestPanel(DOING_QUEST_ADVENT_DUNGEON);
    }

    private void CountPromotionKill()
    {
        MainGameManager.instance.updateKillEnemy(false);
        if (IsSurvival)
            WatchCrowd();
        else
            ShowEnemiesLeft();
        // A failed run neither clears nor drops, while the kill that clears the stage still rolls
        // for its item.
        if (mIsClearFailed)
            return;
        if (IsStageWipedOut)
            Clear();
        DropPromotionItem();
    }

    private void WatchCrowd()
    {
        ShowCrowd();
        // 50 living enemies are still allowed; the 51st fails the run.
        if (LivingEnemies > LargestCrowd)
            Fail();
    }

    private void ShowCrowd() => Hud.Plate.RemainBar.Show((double)LivingEnemies / LargestCrowd, $"{LivingEnemies}");

    private void ShowEnemiesLeft()
    {
        var left = mTotalEnemyCount - mKilledEnemyCount;
        Hud.Plate.RemainBar.Show((double)left / mTotalEnemyCount, $"{left}");
    }
}
