using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>What the running game's account has, as a player reads it off the screen.</summary>
internal static class Holdings
{
    public static IEnumerable<HeroesData> OwnedHeroes => Heroes.mHeroesDataList.Values.Where(hero => hero.Own > 0);

    /// <summary>The heroes worth growing, best first: as many as the deck has slots.</summary>
    public static List<HeroesData> Team => [.. OwnedHeroes.OrderByDescending(BareStrength).ThenBy(hero => hero.HeroNo).Take(Slots)];

    /// <summary>The team's damage in a second, without skills and criticals.</summary>
    public static double Strength => Team.Sum(hero =>
        Heroes.getHeroBattleDamage(hero.HeroNo, false, EQUIP_OWN, EQUIP_OWN, EQUIP_OWN)
        / HeroFormulas.SecondsBetweenShots(InfoOf(hero).FireRate, StatBonus.Of(hero.HeroNo, STATS_FIRERATE)));

    public static int BossesBeaten => ProgressIn(BASIC_STAGE_CATEGORY).MaxStageNo;

    public static int LastStage => DBManager.instance.BasicStageInfoList.Count - 1;

    public static int MissionNo => Account.getPlayerDataInteger(PLAYER_DOING_QUEST_NO);

    public static DoingQuestInfo Mission => DBManager.instance.DoingQuestInfoList[MissionNo];

    private static int Slots =>
        DeckSlots.OpenCount(ListText.Ints(DBManager.instance.GameInfoList[GAMEINFO_HERO_UNLOCK_LEVEL].Data), Account.Level);

    public static HeroInfo InfoOf(HeroesData hero) => Heroes.getHeroInfoByHeroNo(hero.HeroNo);

    public static StageData ProgressIn(int category) => Stage.mStageDataList[category];

    /// <summary>The hero that comes nearest to a mission's level, if one of its attribute is owned.</summary>
    public static HeroesData? HeroFor(DoingQuestInfo mission) => OwnedHeroes
        .Where(hero => mission.QuestType == DOING_QUEST_HERO_LEVELUP
            || InfoOf(hero).Attr == mission.QuestType - DOING_QUEST_FIRE_HERO_LEVELUP)
        .MaxBy(hero => (hero.HeroLevel, BareStrength(hero)));

    private static double BareStrength(HeroesData hero) =>
        HeroFormulas.BaseAttack(InfoOf(hero), hero, propertyPercent: 0) / InfoOf(hero).FireRate;
}
