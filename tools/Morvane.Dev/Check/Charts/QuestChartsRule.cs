/*
 * Checks the quest chart row by row and the mission chart as a chain whose order matters. For
 * missions, Check first tests the opening against the tutorial and the attribute missions against
 * the heroes owned by then, and afterwards compares each goal with the highest value its type can
 * reach. HighestValue takes the sizes of the stage and hero charts, so adding stages or heroes can
 * make a final mission reachable and so fail the check.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>Quests and missions can be finished and pay, and the chain opens as the tutorial expects and never runs out.</summary>
internal sealed class QuestChartsRule : ChartRule
{
    private const int MostAdverts = 3;
    private const int CardLevelsPerPromotion = 6;

    /// <summary>
    /// The index in this array is the quest type, and CheckQuest needs the numbers in ascending
    /// order.
    /// </summary>
    private static readonly int[] FirstQuestOfType = [QUEST_DAILY_COMPLETE, QUEST_REPEAT_PLAY_TIME, QUEST_ACHIVE_STAGE_CLEAR];

    private static readonly int[] Tutorial =
    [
        DOING_QUEST_KILL_ENEMY, DOING_QUEST_OWN_HERO, DOING_QUEST_KILL_ENEMY, DOING_QUEST_SHOP_TREASURE, DOING_QUEST_HERO_LEVELUP,
        DOING_QUEST_CHANGE_DECK, DOING_QUEST_AUTO_BATTLE, DOING_QUEST_FREE_PASSIVE, DOING_QUEST_KILL_ENEMY, DOING_QUEST_HERO_TREASURE,
        DOING_QUEST_STAGE_CLEAR,
    ];

    protected override void Check()
    {
        Rows(Charts.QuestInfo).ForEach(CheckQuest);

        var missions = Rows(Charts.DoingQuestInfo);
        var (stages, heroes) = (Keys(Charts.BasicStageInfo).Count, Keys(Charts.HeroInfo).Count);
        CheckTutorial(missions);
        CheckAttributes(missions);
        foreach (var mission in missions)
        {
            var isReachable = mission.QuestGoal <= HighestValue(mission.QuestType, stages, heroes);
            var isLast = mission == missions[^1];
            // The last mission must be out of reach and the others within it. A type for which
            // HighestValue returns int.MaxValue can therefore never come last, because no goal
            // exceeds that.
            Require(isReachable != isLast, mission, isLast ? "be out of reach, as no mission follows it" : "be within reach");
            Require(mission is { RewardType: REWARD_CRYSTAL, RewardCount: > 0, QuestGoal: > 0 }, mission, "have a goal and pay crystals");
            // Goals such as 6 and 12 are refused, because those card levels come from a promotion.
            Require(
                mission.QuestType != DOING_QUEST_HERO_EXLEVEL || mission.QuestGoal % CardLevelsPerPromotion != 0,
                mission,
                "not ask for a card level that a promotion brings");
        }
    }

    private static int HighestValue(int missionType, int stages, int heroes) => missionType switch
    {
        DOING_QUEST_STAGE_CLEAR => stages - 1,
        DOING_QUEST_OWN_HERO => heroes,
        DOING_QUEST_ADS_WATCH => MostAdverts,
        DOING_QUEST_FREE_PASSIVE => ADS_PASSIVE_SIZE,
        DOING_QUEST_HERO_EXLEVEL => HERO_PROM_POINT_LIST.Length - 1,
        DOING_QUEST_CHANGE_DECK or DOING_QUEST_HERO_TREASURE or DOING_QUEST_AUTO_BATTLE => 1,
        >= DOING_QUEST_HERO_WEAPON and <= DOING_QUEST_TREASURE_PROMOTION => 1,
        _ => int.MaxValue,
    };

    private void CheckQuest(QuestInfo quest)
    {
        // Finds the last type that starts at or before this number. Quest QUEST_REPEAT_PLAY_TIME +
        // 2, for instance, has type 1 and index 2, as long as the next type starts later.
        var type = Array.FindLastIndex(FirstQuestOfType, first => first <= quest.QuestNo);
        var index = quest.QuestNo - FirstQuestOfType[type];
        Require((quest.QuestType, quest.QuestTypeIndex) == (type, index), quest, $"have type {type} and index {index}");
        Require(quest is { RewardType: REWARD_CRYSTAL, RewardCount: > 0, Interval: > 0 }, quest, "have a goal and pay crystals");
        // Quest numbers start at 0, so QUEST_REPEAT_PLAY_TIME is also the number of daily quests.
        // The comparison is strict because the completion quest is one of them and cannot count
        // itself.
        if (quest.QuestNo == QUEST_DAILY_COMPLETE)
            Require(quest.Interval < QUEST_REPEAT_PLAY_TIME, quest, "ask for no more daily quests than there are");
    }

    // Heroes come by luck, so only their number can vouch for an attribute.
    private void CheckAttributes(List<DoingQuestInfo> missions)
    {
        var heroes = Rows(Charts.HeroInfo);
        // The player begins with one hero, the first row of the chart, whose attribute therefore
        // needs no earlier mission.
        var owned = 1;
        foreach (var mission in missions)
        {
            // Only missions up to the current one count, and a goal is a total rather than an
            // addition, hence the maximum and not a sum.
            if (mission.QuestType == DOING_QUEST_OWN_HERO)
                owned = Math.Max(owned, mission.QuestGoal);
            if (mission.QuestType is < DOING_QUEST_FIRE_HERO_LEVELUP or > DOING_QUEST_WATHER_HERO_LEVELUP)
                continue;

            var attribute = mission.QuestType - DOING_QUEST_FIRE_HERO_LEVELUP;
            // With 20 heroes, 4 of them of the attribute, a player could own the 16 others and
            // still have none; only 17 make one certain.
            Require(
                heroes[0].Attr == attribute || owned > heroes.Count(hero => hero.Attr != attribute),
                mission,
                "follow a mission for so many heroes that one of its attribute is among them");
        }
    }

    // A hero cannot outgrow the player, so the kills before the first level-up have to bring a player level.
    private void CheckTutorial(List<DoingQuestInfo> missions)
    {
        var settings = Rows(Charts.GameInfo).ToDictionary(setting => setting.No);
        // Kill missions after the first level-up mission are left out, as their experience would
        // come too late. Goals of 10 and 20 at a growth setting of 2 make 60 experience, which
        // must cover GAMEINFO_LEVELUP_INIT.
        var kills = missions.TakeWhile(mission => mission.QuestType != DOING_QUEST_HERO_LEVELUP)
            .Where(mission => mission.QuestType == DOING_QUEST_KILL_ENEMY)
            .Sum(mission => mission.QuestGoal);
        var chart = Charts.DoingQuestInfo;
        Require(missions.Take(Tutorial.Length).Select(mission => mission.QuestType).SequenceEqual(Tutorial), chart, "follow the tutorial");
        Require(
            kills * settings[GAMEINFO_GROWTH].AsInt() >= settings[GAMEINFO_LEVELUP_INIT].AsFloat(),
            chart,
            "bring the player a level before it asks for a hero's");
    }
}
