using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The equip-up dungeon: a score run against a boss that cannot die, amid a crowd that keeps pace with the heroes.
public sealed partial class MainSpawnManager
{
    private const int EquipupExpPerLevel = 50;
    private const int EquipupPointsPerBar = 10;
    private const int ThinCrowd = 16;
    private const int DenseCrowd = 21;
    private const int CrowdLevelStep = 8;
    private const int LowestEasedCrowdLevel = 51;

    /// <summary>The level at which each enemy was made, by its number.</summary>
    private readonly Dictionary<int, int> mEquipupEnemyNoList = [];

    /// <summary>The level of the enemies to come.</summary>
    public int mEquipupEnemyNo { get; private set; }

    /// <summary>The run's score.</summary>
    public long mEquipupReward { get; private set; }

    /// <summary>The boss lost a bar: the clock starts again, and the crowd's level follows how well it is being kept down.</summary>
    public void resetStageStartTime()
    {
        mStageStartTime = Time.Now;
        if (LivingEnemies < ThinCrowd)
            mEquipupEnemyNo += CrowdLevelStep;
        else if (mEquipupEnemyNo >= LowestEasedCrowdLevel)
            mEquipupEnemyNo -= LivingEnemies >= DenseCrowd ? 2 * CrowdLevelStep : CrowdLevelStep;
    }

    /// <param name="fill">What is left of the boss's present bar.</param>
    /// <param name="level">The bars broken.</param>
    /// <param name="score">The same with the fraction of the present one.</param>
    public void updateEquipupStageProgress(double fill, int level, double score)
    {
        if (!IsFighting || mStageCategory != EQUIPUP_STAGE_CATEGORY)
            return;
        mEquipupReward = (long)(score * EquipupPointsPerBar);
        Hud.Plate.RemainBar.Show(fill, $"Lv. {level + 1}");
        Hud.Plate.ShowRunReward(mEquipupReward);
    }

    /// <summary>0 for a player who has no rank this week, or whose rank has not arrived.</summary>
    private static long RankedWeeklyScore()
    {
        var text = PermManager.instance.myWeekRankData.score;
        if (IsLogging)
            Log.Info($"sc : {text}");
        return long.TryParse(text, out var score) ? score : 0;
    }

    /// <summary>Sends a score that beats the week's best, and returns the best.</summary>
    private static long SubmitWeeklyScore(long score, long storedBest)
    {
        var best = storedBest == 0 ? RankedWeeklyScore() : storedBest;
        if (IsLogging)
            Log.Info($"bestWeekScore : {best}, curScore : {score}");
        if (score <= best)
            return best;
        var date = RecordDate();
        if (IsLogging)
            Log.Info($"result : {date}");
        PermManager.instance.UpdateWeekScore2((int)score, date, (int)MainGameManager.instance.Level);
        return score;
    }

    private void CountEquipupKill(int enemyNo) =>
        MainGameManager.instance.Expoint += (long)((float)RewardFactor(ADS_PASSIVE_EXPOINT) * getEquipupStageExpoint(enemyNo));

    private long getEquipupStageExpoint(int enemyNo) =>
        RewardCurve.WithBonus(mEquipupEnemyNoList.GetValueOrDefault(enemyNo) * EquipupExpPerLevel, ExpBonus);
}
