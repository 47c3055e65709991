/*
 * Builds the summon levels and the odds of heroes, weapons and treasures. Odds are stored the
 * other way round from the design: a design row holds one summon level with a column per outcome,
 * while a chart row holds one outcome with its weights at every level. Weights does that turn for
 * all three odds charts, and Draws lists the equipment that weapons and treasures number in their
 * own ways.
 */
using Morvane.Game;
using static Morvane.Game.GameValues;

namespace Morvane.Content;

/// <summary>Summon levels, and the odds at each of them.</summary>
internal static class SummonRecipes
{
    /// <summary>
    /// The position of a grade is the number passed on to EquipmentNumbers, so the order matters.
    /// </summary>
    private static readonly string[] GradeColumns = ["D", "C", "B", "A", "S", "SS"];

    private static readonly (int Category, string Column)[] HeroOutcomes = [(PROB_CATEGORY_HEOR, "Hero"), (PROB_CATEGORY_CARD, "Cards")];

    /// <summary>
    /// Archer and bow summons share the columns of heroes and weapons, and so need the same counts
    /// to rise.
    /// </summary>
    private static readonly (int Kind, string Column)[] Kinds =
    [
        (SUMMON_HERO, "Heroes"), (SUMMON_TREASURE, "Treasures"), (SUMMON_WEAPON, "Weapons"),
        (SUMMON_ARCHER, "Heroes"), (SUMMON_BOW, "Weapons"),
    ];

    public static IEnumerable<object> Rows(Design design) =>
        [.. Levels(design), .. HeroOdds(design), .. WeaponOdds(design), .. TreasureOdds(design)];

    private static IEnumerable<SummonInfo> Levels(Design design)
    {
        var levels = design.Rows(nameof(SummonInfo));
        return
            from summon in Kinds
            from level in levels
            select new SummonInfo
            {
                // Each kind takes a block as long as the level list: with 10 levels, kind 2 at
                // level 3 is number 23. Level keys must stay below the level count, or the blocks
                // overlap.
                No = summon.Kind * levels.Count + level.Key,
                SummonNo = summon.Kind,
                Level = level.Key,
                Count = level.Int(summon.Column),
                RewardType = REWARD_MILEPOINT,
                RewardCount = level.Int("Gift"),
            };
    }

    private static IEnumerable<HeroProbInfo> HeroOdds(Design design)
    {
        var levels = design.Milestones(nameof(HeroProbInfo));
        return
            from hero in design.Rows(nameof(HeroInfo))
            from outcome in HeroOutcomes
            select new HeroProbInfo
            {
                // Each hero has two numbers in a row, which works while the two categories are 0
                // and 1: hero 7 gets 14 and 15.
                No = hero.Key * HeroOutcomes.Length + outcome.Category,
                HeroNo = hero.Key,
                Category = outcome.Category,
                Probability = Weights(levels, outcome.Column),
            };
    }

    private static IEnumerable<WeaponProbInfo> WeaponOdds(Design design) =>
        from piece in Draws(design.Milestones(nameof(WeaponProbInfo)), WEAPON_TYPE_MAX, EquipmentNumbers.Weapon)
        select new WeaponProbInfo { WeaponProbNo = piece.No, Type = piece.Type, Probability = piece.Weights };

    private static IEnumerable<TreasureProbInfo> TreasureOdds(Design design) =>
        from piece in Draws(design.Milestones(nameof(TreasureProbInfo)), TREASURE_TYPE_MAX, EquipmentNumbers.Treasure)
        select new TreasureProbInfo { TreasureNo = piece.No, Probability = piece.Weights };

    /// <summary>
    /// Lists every piece of every grade, type and line. Pieces of one grade share the same weights,
    /// whatever their type or line. The line count is the same for weapons and treasures.
    /// </summary>
    private static IEnumerable<(int No, int Type, string Weights)> Draws(
        List<DesignRow> levels, int types, Func<int, int, int, int> numberOf) =>
        from grade in GradeColumns.Index()
        from type in Enumerable.Range(0, types)
        from line in Enumerable.Range(0, WEAPON_TYPE2_MAX)
        select (numberOf(type, grade.Index, line), type, Weights(levels, grade.Item));

    private static string Weights(List<DesignRow> levels, string column) => Design.List(levels.Select(level => level.Int(column)));
}
