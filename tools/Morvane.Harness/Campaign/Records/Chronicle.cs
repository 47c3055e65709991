using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>What happened in a campaign, as far as its goals ask. It looks at the game once a step and touches nothing.</summary>
internal sealed class Chronicle(World world)
{
    private const int PointsPerEquipupBar = 10;

    private readonly DateTime mStart = world.Clock.Now;
    private int mMissionNo = -1;
    private int mStageStep;
    private double mRunStart;

    /// <summary>Since the account was made.</summary>
    public TimeSpan Age => world.Clock.Now - mStart;

    public TimeSpan? TutorialEnd { get; private set; }

    /// <summary>The missions that asked for something locked when their turn came.</summary>
    public List<string> LockedMissions { get; } = [];

    /// <summary>The account's age when a dungeon opened, by category.</summary>
    public Dictionary<int, TimeSpan> Opened { get; } = [];

    /// <summary>The account's age when a dungeon's first stage was won, by category.</summary>
    public Dictionary<int, TimeSpan> Won { get; } = [];

    /// <summary>The game seconds of today's finished runs of the highest basic stage.</summary>
    public List<double> Runs { get; } = [];

    private static MainSpawnManager Battle => MainSpawnManager.instance;

    /// <summary>Starts on a game that has just been opened.</summary>
    public void Follow(Player player)
    {
        Runs.Clear();
        (mRunStart, mStageStep) = (Time.Now, Battle.mStageStep);
        player.Runtime.Spawn(new Node()).EveryStep(() =>
        {
            NoteMission();
            NoteDungeons();
            NoteRun();
        });
    }

    private static string? LockOn(DoingQuestInfo mission) => mission.QuestType switch
    {
        >= DOING_QUEST_HERO_LEVELUP and <= DOING_QUEST_WATHER_HERO_LEVELUP =>
            HeroFor(mission) is null ? "an attribute of which no hero is owned"
            : mission.QuestGoal > Account.Level + 1 ? $"hero level {mission.QuestGoal} at player level {Account.Level + 1}"
            : null,
        DOING_QUEST_LEVELUP_POINT when mission.QuestGoal > PropertyRules.PointsEarned(Account.Level) =>
            $"{mission.QuestGoal} trait points at player level {Account.Level + 1}",
        DOING_QUEST_INFINITE_DUNGEON when Delving.KeysFor(INFINITE_STAGE_CATEGORY) == 0 => "a dungeon without its key",
        DOING_QUEST_GROWTH_DUNGEON when Delving.KeysFor(GROWTH_STAGE_CATEGORY) == 0 => "a dungeon without its key",
        _ => null,
    };

    private static bool IsFirstStageWon(int category) => category switch
    {
        PROMOTION_STAGE_CATEGORY => ProgressIn(category).BestScore > 0,
        INFINITE_STAGE_CATEGORY => Battle.mStageNo > 0,
        GEMSTONE_STAGE_CATEGORY => Array.TrueForAll(Battle.mGemstoneCycle, cycle => cycle > 0),
        EQUIPUP_STAGE_CATEGORY => Battle.mEquipupReward >= PointsPerEquipupBar,
        _ => ProgressIn(category).MaxStageNo > 0,
    };

    private void NoteMission()
    {
        if (mMissionNo == MissionNo)
            return;

        mMissionNo = MissionNo;
        if (mMissionNo > GuideScript.LastMission)
            TutorialEnd ??= Age;
        if (LockOn(Mission) is { } asked)
            LockedMissions.Add($"mission {mMissionNo} asks for {asked}");
    }

    private void NoteDungeons()
    {
        for (var category = ADVENTURE_STAGE_CATEGORY; category < TOTAL_STAGE_COUNT; category++)
        {
            if (!Delving.IsOpen(category))
                continue;

            Opened.TryAdd(category, Age);
            if (category == Battle.mStageCategory && IsFirstStageWon(category))
                Won.TryAdd(category, Age);
        }
    }

    private void NoteRun()
    {
        var before = mStageStep;
        mStageStep = Battle.mStageStep;
        if (before == GAME_STEP_FINISH)
            mRunStart = Time.Now;
        else if (mStageStep == GAME_STEP_FINISH && Battle.mKilledEnemyCount > Battle.mTotalEnemyCount && Battle.mStageNo == BossesBeaten)
            Runs.Add(Time.Now - mRunStart);
    }
}
