/*
 * Opens the boss panel for the running stage and starts single or continuous challenges from it.
 * Turning on its deck switch opens a second panel, where a deck is picked for each boss attribute.
 * The picks live in mBossContinueDeckList and are written to the player data at every change,
 * while mIsContinueBossDeck holds the switch's state. Both panels are created on demand, and their
 * fields are null while they are closed.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Challenging the boss of the running stage, and the decks of a continuous challenge.
public sealed partial class MainSpawnManager
{
    public BossStagePanel? mBossStagePanel { get; private set; }

    public ContinueDeckPanel? mBossContinueDeckPanel { get; private set; }

    public void openBossStagePanel()
    {
        DeckManager.instance.mIsUpdateedDeck = false;

        // A panel that is already open is refilled instead of being added twice.
        var panel = mBossStagePanel ??= AddBossPanel();
        var bestStageNo = getMaxStageNoByCategory(BOSS_STAGE_CATEGORY);
        // Stage numbers count from 0 and are shown from 1, so stage 0 reads as 1.
        panel.Progress.Text = $"{Texts.Get("MaxStage")}{bestStageNo + 1}\n{Texts.Get("LastStage")}{mStageNo + 1}";
        panel.UseDecks.IsOn = mIsContinueBossDeck;
        if (mBossStageInfo.TryGetValue(mStageNo, out var boss))
            panel.Show(boss);
        GuideManager.Report();
    }

    /// <summary>
    /// Clearing the field matters as much as destroying the panel, since the next opening builds a
    /// new one only on null.
    /// </summary>
    public void closeBossStagePanel()
    {
        mBossStagePanel?.Destroy();
        mBossStagePanel = null;
    }

    public void onClickContinueBossStage()
    {
        // A start that a stage change refuses must not turn the next single challenge into a continuous one.
        if (!IsChangeBlocked)
            mIsContinueBoss = true;
        onClickBossStage();
    }

    public void onCloseBossStageContinueDeck()
    {
        mBossContinueDeckPanel?.Destroy();
        mBossContinueDeckPanel = null;
    }

    /// <summary>
    /// Reads back the comma-separated list that StoreBossDecks writes, one deck number for each
    /// attribute, in order.
    /// </summary>
    private static List<int> StoredBossDecks() =>
        [.. ListText.Ints(MainGameManager.instance.getPlayerDataString(PLAYER_BOSS_STAGE_CONTINUE))];

    private BossStagePanel AddBossPanel()
    {
        var panel = mCanvus.Add(new BossStagePanel());
        panel.Challenge.OnClick(Starting(onClickBossStage));
        panel.Continuous.OnClick(Starting(onClickContinueBossStage));
        panel.Close.OnClick(closeBossStagePanel);
        panel.UseDecks.OnClick(() => SwitchBossDecks(panel.UseDecks.IsOn));
        return panel;

        // The last boss refuses by switching the decks off, and leaves the panel open.
        Action Starting(Action start) => () =>
        {
            start();
            panel.UseDecks.IsOn = mIsContinueBossDeck;
        };
    }

    /// <summary>
    /// Switching off keeps the stored picks, so they are there again when it is switched back on.
    /// </summary>
    private void SwitchBossDecks(bool isOn)
    {
        mIsContinueBossDeck = isOn;
        if (isOn)
            openBossStageContinueDeck();
    }

    private void openBossStageContinueDeck()
    {
        if (mBossContinueDeckPanel is not null)
            return;

        mBossContinueDeckPanel = mCanvus.Add(new ContinueDeckPanel());
        mBossContinueDeckPanel.Close.OnClick(onCloseBossStageContinueDeck);
        mBossContinueDeckList = StoredBossDecks();
        // The pickers index this list by attribute, so one that is too short is replaced as a
        // whole by zeros and stored at once. Any picks it held are dropped.
        if (mBossContinueDeckList.Count < ContinueDeckPanel.BossAttributes)
        {
            mBossContinueDeckList = [.. new int[ContinueDeckPanel.BossAttributes]];
            StoreBossDecks();
        }

        for (var type = 0; type < ContinueDeckPanel.BossAttributes; type++)
            updateContinueDeckBtnUI(type);
    }

    private void updateContinueDeckBtnUI(int type)
    {
        var picker = mBossContinueDeckPanel?.Pickers[type];
        picker?.Offer(deckNo => onClickContinueBossDeck(type, deckNo));
        picker?.Mark(mBossContinueDeckList[type]);
    }

    private void onClickContinueBossDeck(int type, int dNo)
    {
        // The list is sure to reach this index, because the deck panel's opening fills it before
        // any picker is bound.
        mBossContinueDeckList[type] = dNo;
        StoreBossDecks();
        updateContinueDeckBtnUI(type);
    }

    private void StoreBossDecks() =>
        MainGameManager.instance.setPlayerDataString(PLAYER_BOSS_STAGE_CONTINUE, string.Join(',', mBossContinueDeckList));
}
