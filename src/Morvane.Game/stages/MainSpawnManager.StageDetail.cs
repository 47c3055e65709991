using static Morvane.Game.GameValues;

namespace Morvane.Game;

// What one basic or promotion stage pays.
public sealed partial class MainSpawnManager
{
    private const float UnrecordedClearMinutes = 1.5f;

    public StageInfoPanel? mStageInfoObj { get; private set; }

    /// <summary>Only the highest basic stage has a recorded time, so that one stands for all.</summary>
    private float MinutesPerClear => getMaxStageClearTime() >= 1 ? getMaxStageClearTime() / 60f : UnrecordedClearMinutes;

    public void onOpenStageInfoDetail(int stageNo)
    {
        var stage = mBasicStageInfo[stageNo];
        var (enemies, drops) = (getBasicEnemiesCount(stageNo), StageDrop.Of(stage));
        var (coins, experience) = (getStageCoin(BASIC_STAGE_CATEGORY, stageNo), getStageExpoint(BASIC_STAGE_CATEGORY, stageNo));

        var panel = OpenDetail(BASIC_STAGE_CATEGORY, stage, stage.StageType);
        panel.PerKill
            .With(StageInfoCard.OfCurrency(REWARD_COIN, coins), StageInfoCard.OfCurrency(REWARD_GROWTH, experience))
            .With(drops.Select(drop => StageInfoCard.OfItem(drop.ItemNo, "1", $"{drop.Percent:F2}%")));
        panel.Lower
            .With(StageInfoCard.OfCurrency(REWARD_COIN, coins * enemies / MinutesPerClear))
            .With(StageInfoCard.OfCurrency(REWARD_GROWTH, experience * enemies / MinutesPerClear))
            .With(drops.Where(drop => drop.IsPaidOffline)
                .Select(drop => StageInfoCard.OfItem(drop.ItemNo, $"{drop.PerKill * (enemies / MinutesPerClear):F2}")));
    }

    public void onOpenDungeonInfoDetail(int category, int stageNo)
    {
        var stage = mItemStageInfo[stageNo];
        var panel = OpenDetail(category, stage, stage.StageType);
        panel.PerKill.Add(StageInfoCard.OfItem(stage.RewardItem, $"{FormatFloat(stage.RewardProb / 100f)}%"));
        panel.LowerHeading.Text = Texts.Get("DungeonClearReward");
        panel.Lower.Add(StageInfoCard.OfItem(stage.RewardItem, "1"));
    }

    public void onCloseStageInfoDetail()
    {
        mStageInfoObj?.Destroy();
        mStageInfoObj = null;
    }

    private StageInfoPanel OpenDetail(int category, IStageInfo stage, int stageType)
    {
        var panel = mStageInfoObj ??= mCanvus.Add(new StageInfoPanel());
        panel.Show(StageNames.Of(category, stage.StageNo), stage, stageType, EnemyCountOf(stage));
        panel.Close.SetClick(SettingsManager.WithClick(onCloseStageInfoDetail));
        return panel;
    }
}
