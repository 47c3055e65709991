/*
 * Checks the summon levels and the three odds charts, reporting each breach through Require. Check
 * takes the level rows one kind at a time, then runs CheckOdds on the weights of heroes, weapons
 * and treasures, and CheckPool to match weapon and treasure odds to the pieces that exist. The
 * order of the level rows matters, since they are compared as they stand.
 */
using static Morvane.Game.GameValues;
using static Morvane.Game.ListText;

namespace Morvane.Dev;

/// <summary>Every kind of summon has ten levels, and something to draw at each.</summary>
internal sealed class SummonChartsRule : ChartRule
{
    private const int Levels = 10;
    private const int NeverReached = 1_000_000;

    protected override void Check()
    {
        foreach (var kind in Rows(Charts.SummonInfo).GroupBy(level => level.SummonNo))
        {
            // GroupBy keeps the row order, so levels 0 to 9 must also stand in ascending order,
            // which makes Last() below level 9.
            Require(kind.Select(level => level.Level).SequenceEqual(Span(0, Levels - 1)), Charts.SummonInfo, "hold levels 0 to 9");
            Require(kind.All(level => level.Count > 0), Charts.SummonInfo, "ask for summons at every level");
            Require(kind.Last().Count >= NeverReached, kind.Last(), "never be left");
        }

        CheckOdds(Charts.HeroProbInfo, Rows(Charts.HeroProbInfo).Select(row => row.Probability));
        CheckOdds(Charts.WeaponProbInfo, Rows(Charts.WeaponProbInfo).Select(row => row.Probability));
        CheckOdds(Charts.TreasureProbInfo, Rows(Charts.TreasureProbInfo).Select(row => row.Probability));
        CheckPool(Charts.WeaponProbInfo, Charts.WeaponInfo);
        CheckPool(Charts.TreasureProbInfo, Charts.TreasureInfo);
    }

    private void CheckOdds(Chart chart, IEnumerable<string> lists)
    {
        var rows = lists.Select(list => Ints(list)).ToList();
        // The length is tested before Min(), which would throw on an empty list, and the result
        // guards weights[level] below against short rows.
        if (Require(rows.All(weights => weights.Length == Levels && weights.Min() >= 0), chart, "give a weight for each of ten levels"))
            Require(Span(0, Levels - 1).All(level => rows.Exists(weights => weights[level] > 0)), chart, "draw something at every level");
    }

    private void CheckPool(Chart odds, Chart pieces)
    {
        var drawable = Records(pieces).Cast<IEquipmentInfo>().Where(piece => piece.Grade < GRADE_SSS);
        Require(Keys(odds).SetEquals(drawable.Select(piece => piece.ChartNo)), odds, "list exactly the pieces below grade SSS");
    }
}
