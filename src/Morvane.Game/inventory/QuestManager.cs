using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The quests and the mission chain; also the keeper of the game clock and the coin offer.</summary>
public sealed partial class QuestManager : Component
{
    private const double KillFlushPeriod = 1;

    private readonly DataService mPlayerDB = DataService.Player;
    private readonly OrderedDictionary<int, QuestData> mQuestDataList = [];
    private double mUpdateDbTime;
    private int prevEnemyKill;

    public static QuestManager instance => Live<QuestManager>();

    private static OrderedDictionary<int, QuestInfo> mQuestInfoList => DBManager.instance.QuestInfoList;

    public void onInitialize()
    {
        SeedClock();
        SortQuestBits();
        foreach (var row in mPlayerDB.GetQuestData())
            mQuestDataList.Add(row.QuestNo, row);
        updateDailyQuest();
        checkBadQuestData(update: false);
        MainGameManager.instance.updateUpsideUI0();
    }

    public void onPlayerSetup()
    {
        BindQuestPanel();
        BindMissionBar();
        updateQuestNoti();
        if (Preferences.GetInt(SYS_DOING_QUEST_OPEN, MissionBarOpen) != MissionBarCollapsed)
            openDoingQuestPanel();
        updateDoingQuestPanel(DOING_QUEST_ALL);
    }

    /// <summary>The one way in which the game reports something that a quest counts.</summary>
    public void updateQuestCount(int qNo, int cnt)
    {
        if (qNo == QUEST_DAILY_WATCH_ADS)
        {
            MainGameManager.instance.addPlayerDataInteger(PLAYER_ADS_COUNT, 1);
            updateDoingQuestPanel(DOING_QUEST_ADS_WATCH);
        }

        var progress = ProgressOf(qNo);
        if (progress.Complete != 0)
        {
            updateQuestNoti(qNo);
            return;
        }

        progress.Count += cnt;
        if (qNo != QUEST_REPEAT_ENEMY_KILL)
            updateQuestDataDB(progress);

        if (mQuestPanel.Active)
            updateProgressUI(qNo);
        else
            updateQuestNoti(qNo);
    }

    /// <summary>Writes the kill count, which changes too often to be written at each report.</summary>
    public void updateDataBase()
    {
        if (Time.Now - mUpdateDbTime < KillFlushPeriod)
            return;

        mUpdateDbTime = Time.Now;
        var kills = ProgressOf(QUEST_REPEAT_ENEMY_KILL);
        if (kills.Count != prevEnemyKill)
            updateQuestDataDB(kills);
    }

    /// <summary>Starts afresh the daily quests that were last reset on another day.</summary>
    public void updateDailyQuest()
    {
        var today = DateNumber(mCurDateTime);
        mPlayerDB.RunInTransaction(() =>
        {
            foreach (var progress in QuestsOfType(QUEST_DAILY).Where(progress => progress.Date != today))
            {
                (progress.Count, progress.Date, progress.Complete) = (0, today, 0);
                updateQuestDataDB(progress);
            }
        });
    }

    /// <summary>Brings the stage achievement up to the bosses beaten; with <paramref name="update"/> also saves and shows it.</summary>
    public void checkBadQuestData(bool update)
    {
        var progress = ProgressOf(QUEST_ACHIVE_STAGE_CLEAR);
        var bossesBeaten = MainSpawnManager.instance.getMaxStageNoByCategory(BOSS_STAGE_CATEGORY);
        if (progress.Count == bossesBeaten)
            return;

        progress.Count = bossesBeaten;
        if (update)
            updateQuestCount(QUEST_ACHIVE_STAGE_CLEAR, 0);
    }

    public int repeatCompleteCount(int qNo) => QuestGoals.Reached(mQuestInfoList[qNo], ProgressOf(qNo));

    /// <summary>Claims a daily quest.</summary>
    public void completeQuestStatus(int qNo) => mPlayerDB.RunInTransaction(() =>
    {
        ProgressOf(qNo).Complete = 1;
        if (qNo != QUEST_DAILY_COMPLETE)
            updateQuestCount(QUEST_DAILY_COMPLETE, 1);
        PayQuest(qNo, goals: 1);
    });

    /// <summary>Claims so many goals of a repeatable quest or an achievement.</summary>
    public void completeQuestStatus(int qNo, int repeat) => mPlayerDB.RunInTransaction(() =>
    {
        var (quest, progress) = (mQuestInfoList[qNo], ProgressOf(qNo));
        if (quest.QuestType == QUEST_REPEAT)
            progress.Count -= quest.Interval * repeat;
        progress.Level += repeat;
        PayQuest(qNo, repeat);
    });

    private void PayQuest(int qNo, int goals)
    {
        updateQuestDataDB(ProgressOf(qNo));
        if (mQuestInfoList[qNo] is { RewardType: REWARD_CRYSTAL } quest)
        {
            var crystals = quest.RewardCount * goals;
            MainGameManager.instance.Crystal += crystals;
            Toast.Show($"{Texts.Get("Reward_0")} {crystals}{Texts.Get("GetCount")}");
        }

        updateProgressUI(qNo);
        mQuestCards.GetValueOrDefault(qNo)?.Celebrate();
    }

    /// <summary>The rows of one type. A row that the chart does not know is kept, but belongs to none.</summary>
    private IEnumerable<QuestData> QuestsOfType(int type) =>
        mQuestDataList.Values.Where(progress => mQuestInfoList.GetValueOrDefault(progress.QuestNo)?.QuestType == type);

    private QuestData ProgressOf(int qNo) => mQuestDataList.GetValueOrDefault(qNo) ?? insertQuestKey(qNo);

    private QuestData insertQuestKey(int key)
    {
        var progress = new QuestData { QuestNo = key };
        mPlayerDB.InsertQuestData(progress);
        return mQuestDataList[key] = progress;
    }

    private void updateQuestDataDB(QuestData qd)
    {
        mPlayerDB.UpdateQuestData(qd);
        if (qd.QuestNo == QUEST_REPEAT_ENEMY_KILL)
            prevEnemyKill = qd.Count;
    }
}
