/*
 * Checks the weapon and treasure charts with the same code, through the interface that both row
 * types share. CheckKind looks at the chart as a whole, grouping its pieces into lines by Type and
 * Type2, and then hands the pieces one by one to CheckPiece, which judges their enhancement lists.
 * The two kinds differ only in their number of types and in the stones that the player is given.
 */
using static Morvane.Game.GameValues;
using static Morvane.Game.ListText;

namespace Morvane.Dev;

/// <summary>Every line of equipment runs through all grades, and every piece can be enhanced.</summary>
internal sealed class EquipmentChartsRule : ChartRule
{
    private const int LastBonusLevel = 18;

    // The missions that ask for a first enhancement hand out this many stones.
    private const int TreasureGift = 5;
    private const int WeaponGift = 10;

    protected override void Check()
    {
        CheckKind(Charts.WeaponInfo, WEAPON_TYPE_MAX, WeaponGift);
        CheckKind(Charts.TreasureInfo, TREASURE_TYPE_MAX, TreasureGift);
    }

    private void CheckKind(Chart chart, int types, int gift)
    {
        var pieces = Records(chart).Cast<IEquipmentInfo>().ToList();
        var lines = pieces.GroupBy(piece => (piece.Type, piece.Type2), piece => piece.Grade).ToList();
        // Groups keep the chart's row order, so a line passes only if its rows run upwards from
        // GRADE_D to GRADE_SSS, with none missing or repeated.
        Require(
            lines.Count == types * WEAPON_TYPE2_MAX && lines.All(grades => grades.SequenceEqual(Span(GRADE_D, GRADE_SSS))),
            chart,
            "hold every line once in every grade");
        pieces.ForEach(piece => CheckPiece(piece, gift));
    }

    private void CheckPiece(IEquipmentInfo piece, int gift)
    {
        var (chances, stones) = (Ints(piece.LevupProb), Ints(piece.LevupStone));
        Require(chances.Length >= LastBonusLevel, piece, $"reach level {LastBonusLevel}");
        Require(chances.All(chance => chance is > 0 and <= 100), piece, "have chances from 1 to 100");
        // The list of chances has one entry per level, so its length stands for the highest level.
        // With 18 levels the coin value may be at most 119,304,647; the cast to long keeps the
        // product itself from wrapping.
        Require((long)piece.LevupCoin * chances.Length <= int.MaxValue, piece, "have prices that fit 32 bits");
        // Pieces above GRADE_A are exempt. An empty stone list counts as a cost of 0 and passes.
        Require(piece.Grade > GRADE_A || stones.FirstOrDefault() <= gift, piece, $"cost at most {gift} stones for its first level");
        // Type2 is the index into the list of increases; an index past its end yields 0 and fails.
        Require(Floats(piece.LevupInterval).ElementAtOrDefault(piece.Type2) > 0, piece, "raise the stat of its line");
    }
}
