/*
 * Builds the rows of four kinds of hero chart in one sequence: the heroes exactly as their source
 * has them, then skills, traits and promotion options computed from short design tables. The hero
 * list is read first because skill rows need its length for their numbering and its entries for
 * their attributes. Record numbers are computed from row keys and column positions, so the order
 * and count of the inputs are part of the result.
 */
using Morvane.Game;
using static Morvane.Game.GameValues;

namespace Morvane.Content;

/// <summary>Heroes with their skills, traits and promotion options.</summary>
internal static class HeroRecipes
{
    private const int TraitTiers = 10;
    private const int PlayerLevelsPerTier = 100;
    private const int UnreachableLevel = 999_999;

    /// <summary>The column of each stat type.</summary>
    public static readonly IReadOnlyList<string> StatColumns =
        ["Attack", "Speed", "CritChance", "CritDamage", "SkillCrit", "SkillHaste", "Coins", "Experience"];

    /// <summary>
    /// The heroes are made a list because every skill looks its hero up in it and uses its count.
    /// </summary>
    public static IEnumerable<object> Rows(Design design)
    {
        var heroes = design.Verbatim(Charts.HeroInfo).ToList();
        return [.. heroes, .. Skills(design, heroes), .. design.Rows(nameof(StatsInfo)).Select(Trait), .. Options(design)];
    }

    /// <summary>
    /// Crosses every promotion step with every skill row, so each hero gets one skill record per
    /// step. A skill row is matched to its hero by key, and a key without a hero stops the build.
    /// </summary>
    private static IEnumerable<SkillInfo> Skills(Design design, List<HeroInfo> heroes) =>
        from step in design.Rows("parts/skill-steps")
        from skill in design.Rows(nameof(SkillInfo))
        let hero = heroes.Find(hero => hero.HeroNo == skill.Key) ?? throw skill.Fault("There is no such hero.")
        select new SkillInfo
        {
            // Each step takes a block as long as the hero list: with 20 heroes, step 2 of hero 5
            // is 2 * 20 + 5 = 45. Numbers stay distinct only while hero numbers lie below the hero
            // count.
            SkillNo = step.Key * heroes.Count + hero.HeroNo,
            HeroNo = hero.HeroNo,
            Promotion = step.Key,
            SkillType = SKILL_TYPE_LETHAL,
            SkillRate = (float)skill.Number("Cooldown"),
            EnemyCount = skill.Int("Enemies") + skill.Int("Spread") * step.Key,
            DamagePlus = (float)(skill.Number("Damage") * step.Number("Power")),
            LevInterval = (float)(skill.Number("Damage") * step.Number("PowerPerLevel")),
            SkillDuration = (float)skill.Number("Duration"),
            SkillInterval = (float)skill.Number("Interval"),
            LevStoneItemNo = ITEM_SKILL_UP_0 + hero.Attr,
            LevStoneStart = step.Int("Stones"),
            LevStoneInterval = step.Int("StonesPerLevel"),
            LevCoinStart = step.Int("Coins"),
            LevCoinInterval = step.Int("CoinsPerLevel"),
            MaxLevel = step.Int("Levels"),
        };

    private static StatsInfo Trait(DesignRow trait)
    {
        // Levels are stored from 0, so a tier ends at 99, 199 and so on. Past the last bound the cap would fall back to the first.
        var tiers = Enumerable.Range(1, TraitTiers).ToList();
        // The two lists run in parallel, one entry per tier. With 5 levels per tier, the first
        // pair is player level 99 and trait level 5, and the last is 999999 and 50.
        return new StatsInfo
        {
            StatsType = trait.Key,
            IntervalValue = (float)trait.Number("IntervalValue"),
            LevelPoint = trait.Int("LevelPoint"),
            LimitPlayer = Design.List(tiers.Select(tier => tier < TraitTiers ? tier * PlayerLevelsPerTier - 1 : UnreachableLevel)),
            LimitLevel = Design.List(tiers.Select(tier => tier * trait.Int("LevelsPerTier"))),
        };
    }

    // Hero rows store option numbers, so the numbering must never change.
    private static IEnumerable<PromotionOptionInfo> Options(Design design) =>
        from grade in design.Rows(nameof(PromotionOptionInfo))
        from stat in StatColumns.Index()
        let roll = grade.Ints(stat.Item)
        select new PromotionOptionInfo
        {
            // The stat's position in StatColumns is part of the number, so a new stat may only go
            // at the end, and STATS_MAX must not be less than the number of columns. A cell with a
            // single number gives the same minimum and maximum.
            OptionNo = grade.Key * STATS_MAX + stat.Index,
            OptionLevel = grade.Key,
            OptionType = stat.Index,
            OptionMinValue = roll[0],
            OptionMaxValue = roll[^1],
            OptionProb = grade.Int("Weight"),
        };
}
