/*
 * Raises quest counters through QuestManager, claims by tapping a quest card or the mission bar,
 * and checks the gains and the saved rows. Chart gives a quest's definition and Saved its
 * progress. Missions follow one another by the number under PLAYER_DOING_QUEST_NO, and SetMission
 * rewrites the definition of the current or a later one, so that a test can decide whether its
 * goal is already reached.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class QuestTests : MainSceneTest
{
    private static QuestManager Quests => QuestManager.instance;
    private static QuestPanel Panel => MainScene.instance.Quests;

    [Fact]
    public void ADailyQuestPaysOnceADayAndCountsTowardsTheDay()
    {
        Begin();
        var quest = Chart(QUEST_DAILY_HERO_SUMMON);
        // Two more than the goal, to show that a daily count stops at the interval: the card and
        // the saved row both read exactly the interval.
        Quests.updateQuestCount(quest.QuestNo, quest.Interval + 2);
        Assert.Equal([true, false], Panel.TabDots.Take(2).Select(dot => dot.Active));

        var card = Player.OpenQuest(quest);
        Assert.Equal($"{quest.Interval}/{quest.Interval}", card.Progress.Label.Text);
        AssertGains(0, quest.RewardCount, () => Player.Tap(card.Claim));
        // Counting goes on after the claim, but neither the count nor the claim button may come
        // back. The claim itself has added one to the quest that counts the day's completed
        // quests.
        Quests.updateQuestCount(quest.QuestNo, 1);

        Assert.True(card.CompletedMark.Active && !Player.CanReach(card.Claim) && !Panel.TabDots[QUEST_DAILY].Active);
        Assert.Equal((quest.Interval, 1, 1), (Saved(quest).Count, Saved(quest).Complete, Saved(Chart(QUEST_DAILY_COMPLETE)).Count));

        // A return on the same day keeps the claim; a return one day later clears both the count
        // and the claim.
        ComeBack();
        Assert.Equal(1, Saved(quest).Complete);
        ComeBack(TimeSpan.FromDays(1));
        Assert.Equal((0, 0), (Saved(quest).Count, Saved(quest).Complete));
    }

    /// <summary>
    /// With an interval of 10 the count is 31, and one tap pays three rewards. The repeating quest
    /// gives up the 30 it was paid for and shows 1/10, while the achievement keeps its count and
    /// shows 31/40.
    /// </summary>
    [Theory]
    [InlineData(QUEST_REPEAT_HERO_SUMMON, 0, 1)]
    [InlineData(QUEST_ACHIVE_HERO_GRADEUP, 3, 4)]
    public void OneClaimTakesEveryGoalReached(int qNo, int intervalsKept, int nextGoalInIntervals)
    {
        Begin();
        var quest = Chart(qNo);
        Quests.updateQuestCount(qNo, 3 * quest.Interval + 1);
        var card = Player.OpenQuest(quest);

        AssertGains(0, 3 * quest.RewardCount, () => Player.Tap(card.Claim));
        AssertGains(0, 0, () => Player.Tap(card.Claim));

        var count = intervalsKept * quest.Interval + 1;
        Assert.Equal((3, count), (Saved(quest).Level, Saved(quest).Count));
        Assert.Equal($"{count}/{nextGoalInIntervals * quest.Interval}", card.Progress.Label.Text);
    }

    [Fact]
    public void APressSurvivesTheCardsRefresh()
    {
        Begin();
        var quest = Chart(QUEST_REPEAT_PLAY_TIME);
        Quests.updateQuestCount(quest.QuestNo, quest.Interval);
        var card = Player.OpenQuest(quest);

        // The button is held across several refreshes of the card. The press must neither get lost
        // nor pay twice.
        AssertGains(0, quest.RewardCount, () => Player.Hold(card.Claim, seconds: 3));
    }

    [Fact]
    public void ACardLeftOpenOverTheDailyResetPaysNothing()
    {
        Begin();
        var quest = Chart(QUEST_DAILY_HERO_SUMMON);
        Quests.updateQuestCount(quest.QuestNo, quest.Interval);
        var card = Player.OpenQuest(quest);

        // The date has to move before updateDailyQuest, which compares against it. The card stays
        // open throughout and was claimable a moment earlier.
        Quests.setCurDateTime(Quests.getCurDateTime().AddDays(1));
        Quests.updateDailyQuest();

        AssertGains(0, 0, () => Player.Tap(card.Claim));
        Assert.Equal((false, 0), (card.Claim.Interactable, Saved(quest).Complete));
    }

    [Fact]
    public void KillsAreWrittenByTheSecondAndThePanelReopensOnItsLastTab()
    {
        Begin();
        var quest = Chart(QUEST_REPEAT_ENEMY_KILL);
        // Lets a pending write go through first, so that the saved count is settled. The 50
        // updates then run without any time passing, so the row must not move until the next wait,
        // which brings all 50 at once.
        Player.Wait(1.1);
        var before = Saved(quest).Count;

        for (var kill = 0; kill < 50; kill++)
            Quests.updateQuestCount(quest.QuestNo, 1);
        Assert.Equal(before, Saved(quest).Count);
        Player.Wait(1.1);
        Assert.Equal(before + 50, Saved(quest).Count);

        Player.OpenQuest(quest);
        Player.Tap(Panel.Close);
        // The reopened panel must list repeating quests, the type of the card opened last.
        Player.Tap(Screen.QuestButton);
        Assert.All(Player.FindAll<QuestCard>(), card => Assert.Equal(QUEST_REPEAT, card.Quest.QuestType));
    }

    [Fact]
    public void AMissionPaysOnceResetsItsCountersAndGivesTheNextOnesStones()
    {
        // The order matters for the check below: the first eight of these player data keys go back
        // to 0 with the claim, and the last two, 21 and 31, must keep their 7.
        int[] counters = [4, 18, 20, 22, 23, 24, 29, 30, 21, 31];
        Begin(saved => Array.ForEach(counters, key => saved.SetPlayerInt(key, 7)));
        // The goal of 7 is met by the seeded counters. The next mission is made a weapon upgrade
        // because that type hands out ten stones when it is reached.
        var mission = SetMission(0, DOING_QUEST_KILL_ENEMY, goal: 7);
        SetMission(1, DOING_QUEST_WEAPON_UP, goal: 2);
        var stones = Held(ITEM_EQUIPUP_STONE);

        AssertGains(0, mission.RewardCount, () =>
        {
            Player.Tap(Screen.MissionBar.Claim);
            // Asking for the reward panel once more after the tap must not pay a second time.
            Quests.showClearRewardPanel();
        });

        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 7, 7], counters.Select(Player.Saved.GetPlayerInt));
        Assert.Equal((mission.QuestNo + 1, stones + 10), (Player.Saved.GetPlayerInt(PLAYER_DOING_QUEST_NO), Held(ITEM_EQUIPUP_STONE)));
        // The number has already moved on, but the bar keeps showing the finished mission until
        // the reward panel closes.
        Assert.Equal("(7/7)", Screen.MissionBar.Progress.Label.Text);

        // The coin offer borrows the open panel, which must still bring up the next mission when it closes.
        Quests.getCoinAfterAds();
        Player.Tap(Player.Find<ClearRewardPanel>().Close);
        Player.AssertSees("DoingQuest23");
        Assert.False(Screen.MissionBar.Claim.Active);
    }

    [Fact]
    public void TheBarGoesWithTheLastMission()
    {
        Begin();
        var last = DBManager.instance.DoingQuestInfoList.Values.Last();
        // Has to come before SetMission, which counts ahead from this number.
        Account.setPlayerDataInteger(PLAYER_DOING_QUEST_NO, last.QuestNo);
        SetMission(0, DOING_QUEST_STAGE_CLEAR, goal: 1);

        AssertGains(0, last.RewardCount, () => Player.Tap(Screen.MissionBar.Claim));
        Player.Tap(Player.Find<ClearRewardPanel>().Close);
        Assert.False(Screen.MissionBar.Active);

        // With no mission left, neither a restart nor a later counter update may bring the bar
        // back.
        ComeBack();
        Quests.updateDoingQuestPanel(DOING_QUEST_KILL_ENEMY);
        Assert.False(Screen.MissionBar.Active);
    }

    [Fact]
    public void TheBarStaysCollapsedOverARestartAndStillAlerts()
    {
        Begin();
        Player.Tap(Screen.MissionBar.Collapse);
        ComeBack();
        // The goal is reached while the bar is collapsed, so the alert is the only sign of it; the
        // claim button can be tapped only after expanding.
        SetMission(0, DOING_QUEST_STAGE_CLEAR, goal: 1);

        Assert.True(Screen.MissionBar.Alert.IsActiveInTree);
        Player.Tap(Screen.MissionBar.Expand);
        Assert.True(Player.CanReach(Screen.MissionBar.Claim));
    }

    private static QuestInfo Chart(int qNo) => DBManager.instance.QuestInfoList[qNo];

    private static DoingQuestInfo SetMission(int ahead, int type, int goal)
    {
        // Changes the loaded definition itself, so the new type and goal hold for everything that
        // reads this mission. The bar is refreshed afterwards because it would otherwise still
        // show the old goal.
        var mission = DBManager.instance.DoingQuestInfoList[Account.getPlayerDataInteger(PLAYER_DOING_QUEST_NO) + ahead];
        (mission.QuestType, mission.QuestGoal) = (type, goal);
        Quests.updateDoingQuestPanel(DOING_QUEST_ALL);
        return mission;
    }

    private QuestData Saved(QuestInfo quest) => Player.SavedQuest(quest.QuestNo);
}
