/*
 * Drives the stage as a state machine: mStageStep names the phase, and OnUpdate hands each update
 * to the method for that phase, then runs the clock in timed stages. onInitialize loads the saved
 * progress, picks the basic stage to resume and puts up the HUD; onPlayerSetup must follow it,
 * since it builds that stage. The stage in play is held in mStageCategory and mStageNo, and the
 * progress in mStageDataList, whose rows are saved through mPlayerDB.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Runs the stage on the field, and holds the panels from which stages are chosen.</summary>
public sealed partial class MainSpawnManager : Component
{
    public static MainSpawnManager instance => Live<MainSpawnManager>();

    public DataService mPlayerDB { get; } = DataService.Player;

    /// <summary>The progress in each stage category.</summary>
    public OrderedDictionary<int, StageData> mStageDataList { get; } = [];

    /// <summary>
    /// The charts are fetched from DBManager at each read and indexed by key, not by position:
    /// mBasicStageInfo[3] is the row with key 3.
    /// </summary>
    public OrderedDictionary<int, BasicStageInfo> mBasicStageInfo => DBManager.instance.BasicStageInfoList;
    public OrderedDictionary<int, BossStageInfo> mBossStageInfo => DBManager.instance.BossStageInfoList;
    public OrderedDictionary<int, AdventureStageInfo> mAdventureStageInfo => DBManager.instance.AdventureStageInfoList;
    public OrderedDictionary<int, ItemStageInfo> mItemStageInfo => DBManager.instance.ItemStageInfoList;
    public OrderedDictionary<int, InfiniteStageInfo> mInfiniteStageInfo => DBManager.instance.InfiniteStageInfoList;
    public OrderedDictionary<int, GrowthStageInfo> mGrowthStageInfo => DBManager.instance.GrowthStageInfoList;
    public OrderedDictionary<int, GemstoneStageInfo> mGemstoneStageInfo => DBManager.instance.GemstoneStageInfoList;
    public OrderedDictionary<int, GoldStageInfo> mGoldStageInfo => DBManager.instance.GoldStageInfoList;
    public OrderedDictionary<int, GameInfo> mGameInfo => DBManager.instance.GameInfoList;

    /// <summary>A GAME_STEP_ value.</summary>
    public int mStageStep { get; private set; }

    /// <summary>The category that runs, or that will once a pending change is done.</summary>
    public int mStageCategory { get; private set; }

    public int mStageNo { get; private set; }

    public Widget mCanvus => MainScene.instance.Canvas;

    public BattleHud Hud { get; } = new();

    public BattleField Field { get; } = new();

    /// <summary>The enemy that the player tapped; it may have died since.</summary>
    public Enemy? mSelectedTarget { get; private set; }

    private static bool IsLogging => PermManager.instance.mIsDebug;

    /// <summary>
    /// Needs LoadProgress to have run; before that the list is empty and this throws.
    /// </summary>
    private StageData BasicProgress => mStageDataList[BASIC_STAGE_CATEGORY];

    /// <summary>Whether what happens to enemies counts: not between stages, and not while an error has stopped the game.</summary>
    private bool IsFighting => mStageStep >= GAME_STEP_ENEMY && Time.Scale != 0;

    public void onInitialize()
    {
        ReadCurves();
        updateGameSpeed();
        // Progress must be loaded before ResumeBasicStage reads the basic row and
        // updateNewVersionFeatures walks them all. The stage itself is not built until
        // onPlayerSetup.
        LoadProgress();
        ResumeBasicStage();
        updateNewVersionFeatures();
        Node.Add(Field);
        ShowHud();
        AddSelectionPanels();
    }

    public void onPlayerSetup()
    {
        updateStageUI();
        updateStatsPlus();
        updateOptionPlus();
        initGamePlaySpeed();
        initGameAutoBattle();
    }

    public int getStageNo() => mStageNo;

    public int getStageCategory() => mStageCategory;

    public int getStageStep() => mStageStep;

    public int getMaxStageNoByCategory(int category) => mStageDataList[category].MaxStageNo;

    public BasicStageInfo getBasicStageInfoByStageNo(int stageNo) => mBasicStageInfo[stageNo];

    public long getBestScoreByCategory(int category) => mStageDataList[category].BestScore;

    /// <summary>In memory only.</summary>
    public void setBestScoreByCategory(int category, long bs) => mStageDataList[category].BestScore = bs;

    public Enemy? getSelectedTarget() => mSelectedTarget;

    public void setSelectedTarget(Enemy target)
    {
        // The former target is deselected only if it still exists, as it may have died while
        // selected.
        if (mSelectedTarget.Exists())
            mSelectedTarget.Mover.deSelectTarget();
        mSelectedTarget = target;
    }

    protected override void OnUpdate()
    {
        switch (mStageStep)
        {
            case GAME_STEP_FINISH: updateStageFinish(); break;
            case GAME_STEP_REWARD: updateClearReward(); break;
            case GAME_STEP_NEXTCYCLE: updateNextCycle(); break;
            case GAME_STEP_ENEMY: UpdateRelease(); break;
            case GAME_STEP_INTERVAL: updateInterval(); break;
        }
        // Tested after the switch, so the clock already runs in the update that sets
        // GAME_STEP_ENEMY. The comparison, like the one in IsFighting, rests on the numeric order
        // of the GAME_STEP_ values; renumbering them would change when time counts.
        if (mStageCategory != BASIC_STAGE_CATEGORY && mStageStep >= GAME_STEP_ENEMY)
            updateTimerUI();
    }

    /// <summary>The game clock's last stored time as a score date, or the server's time while that clock is not set.</summary>
    private static int RecordDate() =>
        ClockText.Parse(MainGameManager.instance.getPlayerDataString(PLAYER_OFFLINE_TIME)) is { } stored && IsTimeSet(TimeToInt(stored))
            ? TimeToInt(stored)
            : TimeToInt(PermManager.instance.getCurrentDateTimeServer());

    private void LoadProgress()
    {
        // Stored rows go in first, under their TypeNo, so the loop below inserts a fresh row only
        // for a category that has none: with rows 0 and 1 stored, it starts inserting at 2.
        foreach (var row in mPlayerDB.GetStageData())
            mStageDataList[row.TypeNo] = row;
        for (var category = 0; category < TOTAL_STAGE_COUNT; category++)
        {
            if (mStageDataList.TryAdd(category, new StageData { TypeNo = category }))
                mPlayerDB.InsertStageData(mStageDataList[category]);
        }
    }

    private void ResumeBasicStage()
    {
        // Looked up by key, so the chart needs a row under Count - 1.
        var last = mBasicStageInfo[mBasicStageInfo.Count - 1].StageNo;
        (mStageCategory, mStageNo) = (BASIC_STAGE_CATEGORY, Math.Min(BasicProgress.LastStageNo, last));
        // With a last stage of 99, a saved 120 resumes at 99 and both progress rows are rewritten
        // to 99, while a saved 40 resumes at 40 and writes nothing.
        if (mStageNo == last)
            ChangeBasicAndBossProgress(row => row.LastStageNo = row.MaxStageNo = last);
    }

    private void updateNewVersionFeatures()
    {
        // Only a negative MaxStageNo is raised to 0 and saved, so a second run changes nothing.
        foreach (var row in mStageDataList.Values.Where(row => row.MaxStageNo < 0))
        {
            row.MaxStageNo = 0;
            mPlayerDB.UpdateStageData(row);
        }
    }

    /// <summary>
    /// One transaction holds both writes, so the stored basic and boss rows cannot end up with only
    /// one of them changed.
    /// </summary>
    private void ChangeBasicAndBossProgress(Action<StageData> change) => mPlayerDB.RunInTransaction(() =>
    {
        foreach (var row in (StageData[])[BasicProgress, mStageDataList[BOSS_STAGE_CATEGORY]])
        {
            change(row);
            mPlayerDB.UpdateStageData(row);
        }
    });

    private void ShowHud()
    {
        Hud.PlaceOn(MainScene.instance.Screen);
        Hud.Plate.ListButton.OnClick(onOpenStageListPanel);
        Hud.Plate.BossButton.OnClick(openBossStagePanel);
        // Binds the overload without a number, which returns to the last basic stage played.
        Hud.Plate.ExitButton.OnClick(onClickBasicStage);
        Hud.SpeedButton.OnClick(changeGamePlaySpeed);
        Hud.AutoButton.OnClick(changeGameAutoBattle);
        Hud.HotTimeButton.OnClick(onShowHotTimePanel);
    }
}
