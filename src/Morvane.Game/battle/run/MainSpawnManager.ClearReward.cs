/*
 * Takes a dungeon run from its last kill to the next stage. Clear starts a short wait, which
 * updateClearReward watches; showClearRewardPanel then works out the rewards, pays, shows and
 * records them. The panel closes by a button or by its countdown, and both lead to
 * CloseClearReward, which enters the next dungeon stage of a continuous run or returns to the
 * basic stage. mStageStep keeps the reward from being paid twice.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Paying a cleared dungeon, and leaving it.
public sealed partial class MainSpawnManager
{
    private const float ClearPanelSeconds = 5;

    private double mClearRewardTime;

    /// <summary>Open after a run, and after a sweep.</summary>
    public ClearRewardPanel? mClearRewardPanel { get; private set; }

    /// <summary>What the run has gathered, before bonuses.</summary>
    private long RunScore => mStageCategory switch
    {
        INFINITE_STAGE_CATEGORY => mInfiniteReward,
        GROWTH_STAGE_CATEGORY => mGrowthReward,
        GOLD_STAGE_CATEGORY => mGoldReward,
        EQUIPUP_STAGE_CATEGORY => mEquipupReward,
        _ => 0,
    };

    public void closeClearRewardPanel() => CloseClearReward(isPressed: true);

    /// <param name="isPressed">Whether a press of the panel's buttons closes it, which has clicked before the next entry would.</param>
    private void CloseClearReward(bool isPressed)
    {
        DestroyClearRewardPanel();
        if (mIsDungeonContinue && HasNextDungeonStage())
        {
            EnterDungeon(mStageCategory, mStageNo + 1, hasClicked: isPressed);
            // This step means that the next entry went through. With any other, the run falls
            // through to the basic stage.
            if (mStageStep == GAME_STEP_FINISH)
                return;
        }
        mIsDungeonContinue = false;
        RequestStage(BASIC_STAGE_CATEGORY, BasicProgress.LastStageNo);
    }

    /// <summary>Pays the rewards and shows them; the caller says what the panel's buttons do.</summary>
    private ClearRewardPanel PayAndShow(List<ClearReward> rewards)
    {
        // An open panel is refilled rather than replaced, and without a second sound.
        if (mClearRewardPanel is null)
            Sfx.Play(EFFECT_NOTIFICATION);
        var panel = mClearRewardPanel ??= mCanvus.Add(new ClearRewardPanel(new ClearStageUI()));
        panel.Clear();
        foreach (var reward in rewards)
        {
            panel.AddReward(reward.Icon, reward.CountText);
            reward.Pay();
        }
        return panel;
    }

    private void DestroyClearRewardPanel()
    {
        mClearRewardPanel?.Destroy();
        mClearRewardPanel = null;
    }

    /// <summary>
    /// Only adventure and growth stages lead on to another; a continuous run of any other category
    /// ends here.
    /// </summary>
    private bool HasNextDungeonStage() =>
        (mStageCategory == ADVENTURE_STAGE_CATEGORY && mAdventureStageInfo.ContainsKey(mStageNo + 1))
        || (mStageCategory == GROWTH_STAGE_CATEGORY && mGrowthStageInfo.ContainsKey(mStageNo + 1));

    /// <param name="headStart">Seconds by which the reward comes sooner than usual.</param>
    private void Clear(double headStart = 0) => (mStageStep, mClearRewardTime) = (GAME_STEP_REWARD, Time.Now - headStart);

    private void updateClearReward()
    {
        // A head start of 1 second puts the stored time 1 second back, so this wait ends that much
        // sooner.
        if (Time.Now - mClearRewardTime <= ChangeSeconds)
            return;
        // First, since a stage without a reward goes straight on to request the next.
        mStageStep = GAME_STEP_DONE;
        showClearRewardPanel(mStageNo);
    }

    private void showClearRewardPanel(int sNo)
    {
        // Without a reward no panel opens and nothing is recorded, not even a best score.
        if (RewardsOf(mStageCategory, sNo, RunScore, mSelectedDungeonCount) is not { } rewards)
        {
            CloseClearReward(isPressed: false);
            return;
        }
        // Payment and record share one transaction, so that the database takes them together.
        mPlayerDB.RunInTransaction(() =>
        {
            OfferWaysOut(PayAndShow(rewards));
            RecordRun(sNo);
        });
        // Only now, since RecordRun still reads what the run has gathered.
        ForgetRun();
        ForgetDungeonChoice();
    }

    private void OfferWaysOut(ClearRewardPanel panel)
    {
        panel.Close.SetClick(closeClearRewardPanel);
        // Stopping makes sense only in a continuous run; otherwise Close alone is offered.
        panel.Stop.Active = mIsDungeonContinue;
        panel.Stop.SetClick(StopContinuing);
        Run(PanelCanvas.CountDown(panel, ClearPanelSeconds, left => panel.Message.Text = Texts.Format("WarnningMsg_32", left),
            () => CloseClearReward(isPressed: false)));
    }

    private void StopContinuing()
    {
        onClickBasicStage();
        closeClearRewardPanel();
    }

    /// <summary>What a score is worth, in a run and in a sweep alike. None for a stage whose chart row names no reward.</summary>
    private List<ClearReward>? RewardsOf(int category, int stageNo, long score, int entries)
    {
        // Three entries worth 100 each give two rewards, one of 100 and one of 200.
        List<ClearReward> ForEachEntry(params IReadOnlyList<ClearReward> once) => ClearReward.ForEntries(entries, once);

        // Adventures pay once, whatever the entries, and ignore the score. Gemstone stages ignore
        // it too and pair each gem with the kills of its lane. Where a percentage bonus applies,
        // it is added and cut to a whole number before the factor: a score of 1000 with 50% and
        // factor 2 pays 3000. A guard that fails, such as a negative RewardItem, falls through to
        // null.
        return category switch
        {
            ADVENTURE_STAGE_CATEGORY => ClearReward.OfAdventure(mAdventureStageInfo[stageNo]),
            PROMOTION_STAGE_CATEGORY when mItemStageInfo[stageNo].RewardItem is >= 0 and var itemNo =>
                ForEachEntry(ClearReward.Item(itemNo, 1)),
            INFINITE_STAGE_CATEGORY => ForEachEntry(ClearReward.Currency(REWARD_CRYSTAL, score)),
            GROWTH_STAGE_CATEGORY when mGrowthStageInfo[stageNo] is not { RewardItems: "", RewardCounts: "" } => ForEachEntry(
                ClearReward.Currency(REWARD_GROWTH, RewardCurve.WithBonus(score, ExpBonus) * RewardFactor(ADS_PASSIVE_EXPOINT))),
            GEMSTONE_STAGE_CATEGORY when ListText.Ints(mGemstoneStageInfo[stageNo].RewardItems) is [_, ..] gems => ForEachEntry(
                [.. gems.Zip(mGemstoneReward, (gem, kills) => ClearReward.Item(gem, (long)kills * RewardFactor(ADS_PASSIVE_GEM)))]),
            GOLD_STAGE_CATEGORY => ForEachEntry(
                ClearReward.Currency(REWARD_COIN, RewardCurve.WithBonus(score, CoinBonus) * RewardFactor(ADS_PASSIVE_COIN))),
            EQUIPUP_STAGE_CATEGORY => ForEachEntry(ClearReward.Item(ITEM_EQUIPUP_STONE, score * RewardFactor(ADS_PASSIVE_STONE))),
            _ => null,
        };
    }

    private void RecordRun(int stageNo)
    {
        var progress = mStageDataList[mStageCategory];
        // BestScore means something different in each category. Promotion keeps one bit per
        // cleared stage: 5 stands for stages 0 and 2, and clearing stage 1 makes it 7. Gold keeps
        // the highest stage number rather than the coins, and the equip-up category keeps what
        // SubmitWeeklyScore returns. The rest either keep their best score or leave it unchanged.
        progress.BestScore = mStageCategory switch
        {
            PROMOTION_STAGE_CATEGORY => (int)progress.BestScore | (1 << stageNo),
            INFINITE_STAGE_CATEGORY => Math.Max(progress.BestScore, mInfiniteReward),
            GROWTH_STAGE_CATEGORY => Math.Max(progress.BestScore, mGrowthReward),
            GOLD_STAGE_CATEGORY => Math.Max(progress.BestScore, stageNo),
            EQUIPUP_STAGE_CATEGORY => SubmitWeeklyScore(mEquipupReward, progress.BestScore),
            _ => progress.BestScore,
        };
        mPlayerDB.UpdateStageData(progress);
    }
}
