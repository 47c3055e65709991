/*
 * Makes the weapon and treasure records by combining every grade row with every line and type.
 * Pieces serves both charts; they differ in the number of types and in the function that numbers a
 * piece. Costs and Stats supply computed columns, which ToRecord lays over the grade row's own
 * cells before the chart parses them.
 */
using Morvane.Game;
using static Morvane.Game.GameValues;

namespace Morvane.Content;

/// <summary>Weapons and treasures: every line in every grade.</summary>
internal static class EquipmentRecipes
{
    public static IEnumerable<object> Rows(Design design) =>
    [
        .. Pieces(design, Charts.WeaponInfo, WEAPON_TYPE_MAX, EquipmentNumbers.Weapon),
        .. Pieces(design, Charts.TreasureInfo, TREASURE_TYPE_MAX, EquipmentNumbers.Treasure),
    ];

    /// <summary>
    /// With 5 grades, 3 lines and 2 types this gives 30 records. The key column is overwritten with
    /// the piece's number, because in the file it holds only the grade.
    /// </summary>
    private static IEnumerable<object> Pieces(Design design, Chart chart, int types, Func<int, int, int, int> numberOf)
    {
        var lines = design.Rows("parts/equipment-lines");
        var levels = design.Milestones("parts/equipment-levels");
        var growth = design.Rows("parts/equipment-growth");
        return
            from grade in design.Rows(chart.Name)
            from line in lines
            from type in Enumerable.Range(0, types)
            select grade.ToRecord(
                chart,
                [
                    (chart.Columns[0].Name, numberOf(type, grade.Key, line.Key)),
                    (nameof(IEquipmentInfo.Type), type),
                    (nameof(IEquipmentInfo.Type2), line.Key),
                    .. Costs(grade, levels),
                    .. growth.SelectMany(step => Stats(grade, line, step)),
                ]);
    }

    /// <summary>
    /// Each list has one entry per level, those between milestones being interpolated. Stones
    /// multiply, so 3 for the level and 4 for the grade make 12; the chances depend on the level
    /// alone.
    /// </summary>
    private static (string, object)[] Costs(DesignRow grade, List<DesignRow> levels) =>
    [
        (nameof(IEquipmentInfo.LevupCoin), grade.Int("Coins")),
        (nameof(IEquipmentInfo.LevupStone), Design.List(levels.Select(level => level.Int("Stones") * grade.Int("Stones")))),
        (nameof(IEquipmentInfo.LevupProb), Design.List(levels.Select(level => level.Int("Chance")))),
        (nameof(IEquipmentInfo.FailProb), Design.List(levels.Select(level => level.Int("Pity")))),
    ];

    private static (string, object)[] Stats(DesignRow grade, DesignRow line, DesignRow step)
    {
        // Step 0 gives the basic stats; another key, such as 10, goes to Levup10Value and
        // Levup10Interval. Those names are put together as text, so the compiler does not check
        // them against the chart.
        var (once, perLevel) = step.Key == 0
            ? (nameof(IEquipmentInfo.StatsValue), nameof(IEquipmentInfo.LevupInterval))
            : ($"Levup{step.Key}Value", $"Levup{step.Key}Interval");
        return [(once, Percents(step.Number("Once"))), (perLevel, Percents(step.Number("PerLevel")))];

        // The list follows the order of StatColumns. A power of 1.5, a line factor of 2 and a
        // share of 0.111 make 0.333, shown as 0.34.
        string Percents(decimal share) => Design.List(
            HeroRecipes.StatColumns.Take(STATS_ORIGIN_LEN).Select(stat => Visible(grade.Number("Power") * line.Number(stat) * share)));
    }

    // Panels show two decimals; rounding up keeps the smallest gain from reading as none.
    private static float Visible(decimal percent) => (float)Math.Round(percent, 2, MidpointRounding.ToPositiveInfinity);
}
