/*
 * Shows the pay of one stage in a detail panel, of which there is one at a time. Both opening
 * methods look up their stage and go through OpenDetail, which reuses the panel in mStageInfoObj
 * or creates it. Closing destroys the panel and clears the field, so that the next opening makes a
 * new one.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// What one basic or promotion stage pays.
public sealed partial class MainSpawnManager
{
    /// <summary>
    /// Used when the recorded time is under one second or absent, which keeps the offline rates
    /// from dividing by zero.
    /// </summary>
    private const float UnrecordedClearMinutes = 1.5f;

    public StageInfoPanel? mStageInfoObj { get; private set; }

    /// <summary>Only the highest basic stage has a recorded time, so that one stands for all.</summary>
    private float MinutesPerClear => getMaxStageClearTime() >= 1 ? getMaxStageClearTime() / 60f : UnrecordedClearMinutes;

    public void onOpenStageInfoDetail(int stageNo)
    {
        var stage = mBasicStageInfo[stageNo];
        OpenDetail(BASIC_STAGE_CATEGORY, stage, stage.StageType).ShowPay(PayPerKill(stage), PayPerOfflineMinute(stage));
    }

    public void onOpenDungeonInfoDetail(int category, int stageNo)
    {
        // The category only names the stage in the panel; the stage itself comes from the
        // promotion chart.
        var stage = mItemStageInfo[stageNo];
        // The chance is stored in hundredths of a percent: 2550 becomes 25.5.
        var drop = StageInfoCard.OfItem(stage.RewardItem, $"{FormatFloat(stage.RewardProb / 100f)}%");
        var clearReward = StageInfoCard.OfItem(stage.RewardItem, "1");

        var panel = OpenDetail(category, stage, stage.StageType);
        panel.LowerHeading.Text = Texts.Get("DungeonClearReward");
        panel.ShowPay([drop], [clearReward]);
    }

    public void onCloseStageInfoDetail()
    {
        // Does nothing when no panel is open, so callers need not check first.
        mStageInfoObj?.Destroy();
        mStageInfoObj = null;
    }

    private StageInfoPanel OpenDetail(int category, IStageInfo stage, int stageType)
    {
        var panel = mStageInfoObj ??= mCanvus.Add(new StageInfoPanel());
        panel.ShowStage(StageNames.Of(category, stage.StageNo), stage, stageType, EnemyCountOf(stage));
        panel.Close.SetClick(onCloseStageInfoDetail);
        return panel;
    }

    private IEnumerable<StageInfoCard> PayPerKill(BasicStageInfo stage)
    {
        yield return StageInfoCard.OfCurrency(REWARD_COIN, getStageCoin(BASIC_STAGE_CATEGORY, stage.StageNo));
        yield return StageInfoCard.OfCurrency(REWARD_GROWTH, getStageExpoint(BASIC_STAGE_CATEGORY, stage.StageNo));
        foreach (var drop in StageDrop.Of(stage))
            yield return StageInfoCard.OfItem(drop.ItemNo, "1", $"{drop.Percent:F2}%");
    }

    private IEnumerable<StageInfoCard> PayPerOfflineMinute(BasicStageInfo stage)
    {
        var enemies = getBasicEnemiesCount(stage.StageNo);
        // At 5 coins a kill, 20 enemies and a recorded 90 seconds, a clear pays 100 coins in 1.5
        // minutes, or about 66.7 a minute.
        var coinsPerClear = getStageCoin(BASIC_STAGE_CATEGORY, stage.StageNo) * enemies;
        var experiencePerClear = getStageExpoint(BASIC_STAGE_CATEGORY, stage.StageNo) * enemies;

        yield return StageInfoCard.OfCurrency(REWARD_COIN, coinsPerClear / MinutesPerClear);
        yield return StageInfoCard.OfCurrency(REWARD_GROWTH, experiencePerClear / MinutesPerClear);
        foreach (var drop in StageDrop.Of(stage).Where(drop => drop.IsPaidOffline))
            yield return StageInfoCard.OfItem(drop.ItemNo, $"{drop.PerKill * (enemies / MinutesPerClear):F2}");
    }
}
