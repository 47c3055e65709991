/*
 * Runs a chain of missions one at a time, with the place in the chain held in the player counter
 * PLAYER_DOING_QUEST_NO. A call to updateDoingQuestPanel measures the current mission through
 * MissionProgress and redraws the bar. A claim goes through showClearRewardPanel to FinishMission,
 * which pays, zeroes the per-mission counters and steps the chain; CloseRewardPanel then refreshes
 * the bar. BindMissionBar wires the buttons during onPlayerSetup.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The mission chain. A mission keeps no progress of its own: it reads the game whenever the bar is refreshed.
public sealed partial class QuestManager
{
    private const int MissionBarOpen = 1;
    private const int MissionBarCollapsed = 0;
    private const int MostAdvertsCounted = 3;
    private const int StonesForTreasureMission = 5;
    private const int StonesForWeaponMission = 10;

    /// <summary>The counters that start again with each mission.</summary>
    private static readonly int[] MissionCounters =
    [
        PLAYER_ADS_COUNT, PLAYER_ENEMY_COUNT, PLAYER_SHOP_HERO, PLAYER_ENTER_ADVENTURE, PLAYER_ENTER_INFINITE, PLAYER_ENTER_GROWTH,
        PLAYER_SHOP_TREASURE, PLAYER_SHOP_WEAPON,
    ];

    private static MissionBar mDoingQuestObject => MainScene.instance.Screen.MissionBar;

    private static OrderedDictionary<int, DoingQuestInfo> mDoingQuestInfoList => DBManager.instance.DoingQuestInfoList;

    /// <summary>Null once the chain has been played to its end.</summary>
    private static DoingQuestInfo? CurrentMission => mDoingQuestInfoList.GetValueOrDefault(Counter(PLAYER_DOING_QUEST_NO));

    /// <summary>Refreshes the bar if <paramref name="type"/> is the current mission's, or -1.</summary>
    public void updateDoingQuestPanel(int type)
    {
        var mission = CurrentMission;
        // Set before the type is compared, so the bar disappears at the end of the chain whichever
        // type is reported.
        mDoingQuestObject.Active = mission is not null;
        if (mission is null || (type != DOING_QUEST_ALL && type != mission.QuestType))
            return;

        var progress = MissionProgress(mission.QuestType);
        mDoingQuestObject.Show(mission, progress);
        if (progress >= mission.QuestGoal)
            GuideManager.instance?.doingGuide(mission.QuestNo, GuideScript.GoalReached, true, GuideScript.FromChain);
    }

    public void openDoingQuestPanel() => SetMissionBar(MissionBarOpen);

    public void closeDoingQuestPanel() => SetMissionBar(MissionBarCollapsed);

    /// <summary>Pays the current mission and moves the chain on. The bar follows when the reward panel is closed.</summary>
    public void showClearRewardPanel()
    {
        // An open panel blocks a second claim: the chain has already moved on by then, so another
        // click would pay the next mission.
        if (mClearRewardPanel.Exists() || CurrentMission is not { } mission)
            return;

        Sfx.Play(EFFECT_USER_LEVUP);
        OpenRewardPanel().AddReward(Icons.Prize(mission.RewardType), FormatNumber(mission.RewardCount));
        mPlayerDB.RunInTransaction(() => FinishMission(mission));
        // The mission was captured before the chain moved, so the guide hears of the finished one;
        // CurrentMission would already give its successor.
        GuideManager.instance?.doingGuide(mission.QuestNo, GuideScript.RewardTaken, false, GuideScript.FromChain);
    }

    private static int Counter(int key) => MainGameManager.instance.getPlayerDataInteger(key);

    private static void SetMissionBar(int state)
    {
        mDoingQuestObject.IsOpen = state == MissionBarOpen;
        Preferences.SetInt(SYS_DOING_QUEST_OPEN, state);
    }

    private static void FinishMission(DoingQuestInfo mission)
    {
        var account = MainGameManager.instance;
        if (mission.RewardType == REWARD_CRYSTAL)
            account.Crystal += mission.RewardCount;
        // Zeroed during the claim so that the next mission counts from nothing. MissionProgress
        // also reads PLAYER_USE_LEVPOINT and PLAYER_HERO_PROM_OPTION, which are not in the list
        // and so run on across missions.
        foreach (var key in MissionCounters)
            account.setPlayerDataInteger(key, 0);
        // Mission numbers must follow one another without a gap: a number missing from the chart
        // makes CurrentMission null, which counts as the end of the chain.
        account.addPlayerDataInteger(PLAYER_DOING_QUEST_NO, 1);

        // CurrentMission reads the counter afresh, so after the step above it is the mission now
        // beginning. Reaching a treasure upgrade brings 5 stones and a weapon upgrade 10; before
        // the step, the finished mission would decide.
        if (CurrentMission?.QuestType is DOING_QUEST_TREASURE_UP)
            ItemManager.instance.addNewItemData(ITEM_EQUIPUP_STONE, StonesForTreasureMission);
        else if (CurrentMission?.QuestType is DOING_QUEST_WEAPON_UP)
            ItemManager.instance.addNewItemData(ITEM_EQUIPUP_STONE, StonesForWeaponMission);
    }

    private static int UnknownMissionProgress()
    {
        Log.Info("doing quest type error");
        return 0;
    }

    private void BindMissionBar()
    {
        mDoingQuestObject.Expand.OnClick(openDoingQuestPanel);
        mDoingQuestObject.Collapse.OnClick(closeDoingQuestPanel);
        mDoingQuestObject.Claim.Sounding(null).OnClick(showClearRewardPanel);
    }

    /// <summary>The reward panel that missions and the coin offer share, empty and on screen.</summary>
    private ClearRewardPanel OpenRewardPanel()
    {
        // A panel that is already open is reused and emptied below, so Close is bound just once
        // for each panel made.
        if (!mClearRewardPanel.Exists())
        {
            mClearRewardPanel = MainScene.instance.Canvas.Add(new ClearRewardPanel());
            mClearRewardPanel.Close.OnClick(CloseRewardPanel);
        }

        mClearRewardPanel.Clear();
        return mClearRewardPanel;
    }

    private void CloseRewardPanel()
    {
        mClearRewardPanel?.Destroy();
        // DOING_QUEST_ALL is needed here because the next mission may be of another type than the
        // one just paid.
        updateDoingQuestPanel(DOING_QUEST_ALL);
    }

    /// <summary>
    /// Hero levels get 1 added, so a highest level of 4 from the manager counts as 5. The hero
    /// missions by attribute need consecutive type numbers in attribute order, since subtracting
    /// the fire type gives the attribute's index: the type right after it gives 1. Adverts count up
    /// to 3, and a player who has removed them gets 3 at once.
    /// </summary>
    private int MissionProgress(int type) => type switch
    {
        DOING_QUEST_STAGE_CLEAR => MainSpawnManager.instance.getMaxStageNoByCategory(BASIC_STAGE_CATEGORY),
        DOING_QUEST_HERO_LEVELUP => HeroesManager.instance.getMaxHeroLevel() + 1,
        >= DOING_QUEST_FIRE_HERO_LEVELUP and <= DOING_QUEST_WATHER_HERO_LEVELUP =>
            HeroesManager.instance.getMaxHeroLevelByType(type - DOING_QUEST_FIRE_HERO_LEVELUP) + 1,
        DOING_QUEST_ADS_WATCH =>
            IAPManager.instance.GetRemoveAds() ? MostAdvertsCounted : Math.Min(Counter(PLAYER_ADS_COUNT), MostAdvertsCounted),
        DOING_QUEST_OWN_HERO => HeroesManager.instance.getOwnHeroCount(),
        DOING_QUEST_KILL_ENEMY => Counter(PLAYER_ENEMY_COUNT),
        DOING_QUEST_SHOP_HERO => Counter(PLAYER_SHOP_HERO),
        DOING_QUEST_CHANGE_DECK => DeckManager.instance.isUpdatedDeck() ? 1 : 0,
        DOING_QUEST_SHOP_TREASURE => Counter(PLAYER_SHOP_TREASURE),
        DOING_QUEST_FREE_PASSIVE => Enumerable.Range(0, ADS_PASSIVE_SIZE).Count(MainGameManager.instance.isPassiveEnabled),
        DOING_QUEST_HERO_TREASURE => TreasureManager.instance.getEquipTreasureCount(),
        DOING_QUEST_LEVELUP_POINT => Counter(PLAYER_USE_LEVPOINT),
        DOING_QUEST_ADVENT_DUNGEON => Counter(PLAYER_ENTER_ADVENTURE),
        DOING_QUEST_INFINITE_DUNGEON => Counter(PLAYER_ENTER_INFINITE),
        DOING_QUEST_GROWTH_DUNGEON => Counter(PLAYER_ENTER_GROWTH),
        DOING_QUEST_HERO_EXLEVEL => HeroesManager.instance.getMaxHeroExLevel(),
        DOING_QUEST_AUTO_BATTLE => Preferences.GetInt(SYS_AUTO_BATTLE),
        DOING_QUEST_SHOP_WEAPON => Counter(PLAYER_SHOP_WEAPON),
        DOING_QUEST_HERO_WEAPON => WeaponManager.instance.getEquipWeaponCount(),
        DOING_QUEST_TREASURE_UP => TreasureManager.instance.getTreasureUpCount(),
        DOING_QUEST_WEAPON_UP => WeaponManager.instance.getWeaponUpCount(),
        DOING_QUEST_WEAPON_PROMOTION => EverCounted(QUEST_REPEAT_WEAPON_PROMOTION),
        DOING_QUEST_TREASURE_PROMOTION => EverCounted(QUEST_REPEAT_TREASURE_PROMOTION),
        DOING_QUEST_HERO_OPTION => Counter(PLAYER_HERO_PROM_OPTION),
        _ => UnknownMissionProgress(),
    };

    /// <summary>
    /// Claiming a repeatable quest lowers Count and raises Level, so both are tested: with an
    /// interval of 10, a count of 10 at level 0 becomes 0 at level 1 and still gives 1. A missing
    /// row gives 0.
    /// </summary>
    private int EverCounted(int qNo) => mQuestDataList.GetValueOrDefault(qNo) is { Level: > 0 } or { Count: > 0 } ? 1 : 0;
}
