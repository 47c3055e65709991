/*
 * Trades dungeon keys for repeats of the best result, paid without a battle. Opening requires a
 * cleared stage and at least one key, then builds the one sweep panel, whose buttons step the
 * count or call onSweepDungeon. That limits the count, works out the rewards, and spends and pays
 * in one transaction. Closing the reward closes the sweep panel as well.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Taking a dungeon's best result again, without the battle.
public sealed partial class MainSpawnManager
{
    private const int SuggestedSweeps = 3;

    public SweepPanel? mSweepPanel { get; private set; }

    public void onOpenSweepDungeon(int category, int sNo)
    {
        if (!IsCleared(category, sNo))
            Toast.Show(Texts.Get(category == EQUIPUP_STAGE_CATEGORY ? "WeeklyYetWarnning" : "WarnningMsg_16"));
        else if (SweepKeyOf(category) is not { Held: > 0 } key)
            Toast.Show(Texts.Get("WarnningMsg_17"));
        else
            mSweepPanel ??= AddSweepPanel(category, sNo, key);
    }

    /// <summary>Steps the count of the sweep panel.</summary>
    public void onClickPrevNextCount(int category, int direction) => mSweepPanel?.Counter.Step(direction, KeysHeld(category));

    public void onSweepDungeon(int category, int sNo)
    {
        // The closing hours are checked again because the panel may have been open for a while;
        // this check comes last because it shows a popup.
        if (mSweepPanel is null || SweepKeyOf(category) is not { } key || RefusesWhileClosed(category))
            return;

        // Also writes the limited count back to the field: 8 asked with 5 held becomes 5.
        var sweeps = mSweepPanel.Counter.LimitTo(key.Held);
        if (sweeps < 1)
        {
            mSweepPanel.Counter.Count = 0;
            Toast.Show(Texts.Get("WarnningMsg_75"));
            return;
        }

        // Worked out before the transaction, so that a sweep without rewards costs no key.
        if (RewardsOfSweeps(category, sNo, sweeps) is not { } rewards)
        {
            onCloseSweepDungeon();
            return;
        }

        // Keys and rewards share one transaction, so that neither is stored without the other.
        mPlayerDB.RunInTransaction(() =>
        {
            key.Spend(sweeps);
            PayAndShow(rewards).Close.SetClick(onCloseClearRewardPanel);

            // Experience is otherwise written once a second; this belongs in one commit with the keys that bought it.
            MainGameManager.instance.updatePlayerData(PLAYER_EXPOINT);
        });
        updateDungeonCountPanel(category, sNo);
    }

    /// <summary>Closes the reward of a sweep, and the sweep panel beneath it.</summary>
    public void onCloseClearRewardPanel()
    {
        // Without a reward on show, the sweep panel stays open.
        if (mClearRewardPanel is null)
            return;

        DestroyClearRewardPanel();
        onCloseSweepDungeon();
    }

    public void onCloseSweepDungeon()
    {
        mSweepPanel?.Destroy();
        mSweepPanel = null;
    }

    /// <summary>Promotion stages can be swept too, although no button offers it.</summary>
    private static DungeonKey? SweepKeyOf(int category) =>
        Dungeon.Of(category) is { } dungeon && (dungeon.OffersSweep || category == PROMOTION_STAGE_CATEGORY) ? dungeon.Key : null;

    /// <summary>
    /// A promotion score is a set of bits, one for each stage: 10, binary 1010, means stages 1 and
    /// 3 are cleared. Elsewhere a score above 0 is enough, whatever the stage.
    /// </summary>
    private bool IsCleared(int category, int stageNo) => category == PROMOTION_STAGE_CATEGORY
        ? ((int)getBestScoreByCategory(category) & (1 << stageNo)) != 0
        : getBestScoreByCategory(category) > 0;

    private List<ClearReward>? RewardsOfSweeps(int category, int stageNo, int sweeps) =>
        RewardsOf(category, stageNo, getBestScoreByCategory(category), sweeps);

    private SweepPanel AddSweepPanel(int category, int stageNo, DungeonKey key)
    {
        var panel = mCanvus.Add(new SweepPanel());
        // The promotion score is a bit set and no record to show, so 1 stands in its place.
        var bestRecord = category == PROMOTION_STAGE_CATEGORY ? 1 : getBestScoreByCategory(category);
        // The first reward of a single sweep lends its icon, or the key does when there are no
        // rewards.
        panel.Show(FormatDouble(bestRecord), RewardsOfSweeps(category, stageNo, sweeps: 1)?[0].Icon ?? key.Icon, key.Icon);
        // Holding 2 keys suggests 2 sweeps, holding 10 suggests 3.
        panel.Counter.Count = Math.Min(key.Held, SuggestedSweeps);
        panel.Counter.Minus.OnClick(() => onClickPrevNextCount(category, -1));
        panel.Counter.Plus.OnClick(() => onClickPrevNextCount(category, 1));
        panel.Sweep.OnClick(() => onSweepDungeon(category, stageNo));
        panel.Close.OnClick(onCloseSweepDungeon);
        return panel;
    }
}
