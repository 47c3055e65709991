/*
 * Runs the chain of boss fights. onClickBossStage requests the boss of the current stage, and
 * CountBossKill, once the stage is wiped out, saves the advance and goes on to the next boss or
 * back to the basic stage. mStageNo is shared by all these steps, and mFastBossSet, 1 or 3, says
 * how far a win moves it.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Boss challenges, which open the basic stages one after another.
public sealed partial class MainSpawnManager
{
    private const int FastBossStride = 3;

    /// <summary>A won boss is followed by the next.</summary>
    public bool mIsContinueBoss { get; set; }

    /// <summary>A continuous run changes decks by <see cref="mBossContinueDeckList"/>.</summary>
    public bool mIsContinueBossDeck { get; set; }

    /// <summary>A deck number for each boss attribute.</summary>
    public List<int> mBossContinueDeckList { get; set; } = [];

    /// <summary>How many stages a won boss advances.</summary>
    public int mFastBossSet { get; private set; } = 1;

    public FastBossPanel? mFastBossPanel { get; private set; }

    public void onClickBossStage()
    {
        if (RefusesChange())
            return;
        // A dungeon run is left alone; the click only ends the continuous challenge.
        if (mStageCategory is not (BASIC_STAGE_CATEGORY or BOSS_STAGE_CATEGORY))
        {
            mIsContinueBoss = false;
            Toast.Show(Texts.Get("InBattleOther"));
        }
        else if (mStageNo + 1 < mBossStageInfo.Count)
        {
            RequestStage(BOSS_STAGE_CATEGORY, mStageNo);
            MainGameManager.instance.closeDontShowPanel();
            closeBossStagePanel();
        }
        else
        {
            RunOutOfBosses();
        }
    }

    public void updateFastBossEnv() => mFastBossSet = FastBossStride;

    public void resetFastBossEnv()
    {
        if (mFastBossSet > 1)
            Toast.Show(Texts.Get("WarnningMsg_95"));
        closeFastBossPanel();
        mFastBossSet = 1;
    }

    public void openFastBossPanel()
    {
        if (mFastBossPanel is not null)
            return;
        Sfx.Click();
        mFastBossPanel = mCanvus.Add(new FastBossPanel());
        mFastBossPanel.Decline.OnClick(closeFastBossPanel);
        mFastBossPanel.Accept.OnClick(updateFastBossEnv);
        mFastBossPanel.Accept.OnClick(closeFastBossPanel);
    }

    public void closeFastBossPanel()
    {
        mFastBossPanel?.Destroy();
        mFastBossPanel = null;
    }

    private void RunOutOfBosses()
    {
        Toast.Show(Texts.Get("WarnningMsg_55"));
        mIsContinueBossDeck = mIsContinueBoss = false;
        // From a basic stage there is nothing to leave, so only a boss stage is exchanged for the
        // basic one.
        if (mStageCategory == BOSS_STAGE_CATEGORY)
            onClickBasicStage1();
    }

    private void CountBossKill()
    {
        if (!IsStageWipedOut)
            return;
        MainGameManager.instance.updateKillEnemy(false);
        // Must come before the requests below, which read the mStageNo that it advances.
        mPlayerDB.RunInTransaction(updateBossData);
        if (mIsContinueBoss)
        {
            // Runs after the advance, so a stride accepted in the panel first counts for the next
            // win.
            isPossibleFastBoss();
            onClickBossStage();
        }
        else
        {
            RequestStage(BASIC_STAGE_CATEGORY, mStageNo);
        }
    }

    private void updateBossData()
    {
        // Falls back to single steps before the stride would pass the chart's end. With 100 rows,
        // a win at stage 97 with stride 3 moves on to 98, not 100.
        if (mStageNo + mFastBossSet >= mBossStageInfo.Count)
            resetFastBossEnv();
        mStageNo += mFastBossSet;
        if (mStageNo > BasicProgress.MaxStageNo)
            OpenNewStage();
        ChangeBasicAndBossProgress(row => row.LastStageNo = mStageNo);
        QuestManager.instance.updateDoingQuestPanel(DOING_QUEST_STAGE_CLEAR);
    }

    private void OpenNewStage()
    {
        // Basic and boss stages share one record of the highest stage, so both rows are raised
        // together.
        BasicProgress.MaxStageNo = mStageDataList[BOSS_STAGE_CATEGORY].MaxStageNo = mStageNo;
        BasicProgress.ClearTime = 0;
        QuestManager.instance.checkBadQuestData(true);
        ForgetPages();
        MainGameManager.instance.setPlayerDataInteger(PLAYER_BASIC_SATGE_CLEAR_TIME, RecordDate());
    }

    /// <summary>A win with over a quarter of the time left offers the skip; one with under a fifth ends it.</summary>
    private void isPossibleFastBoss()
    {
        // With a limit of 60, under 12 seconds left ends the skip and over 15 offers it; in
        // between, the stride stays as it is.
        if (mTimeShow < mStageLimitTimer / 5)
            resetFastBossEnv();
        else if (mTimeShow > mStageLimitTimer / 4 && mFastBossSet < FastBossStride)
            openFastBossPanel();
    }
}
