/*
 * Fills the grown account's weapon and treasure tables from the shipped charts. WriteEquipment
 * brings both charts into the common Design form, and WritePieces then makes the worn and spare
 * pieces and a gain row for each design owned. The choices follow from hero and chart numbers
 * alone, so the same charts and team give the same account.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Harness;

// Its weapons and treasures.
public static partial class GrownAccount
{
    private const int LineCount = 6;

    /// <summary>Spares of the lowest grade come in this many copies, which is enough to promote one.</summary>
    private const int PlainCopies = 6;

    private static void WriteEquipment(DataService saved)
    {
        var heroes = ShippedCharts.All<HeroInfo>().Where(hero => Team.Contains(hero.HeroNo)).ToList();
        var weapons = ShippedCharts.All<WeaponInfo>().Select(info => new Design(info.WeaponNo, info.Type, info.Type2, info.Grade));
        var treasures = ShippedCharts.All<TreasureInfo>().Select(info => new Design(info.TreasureNo, info.Type, info.Type2, info.Grade));

        // A weapon must match its hero's type, while treasures of any type fit any hero.
        WritePieces<WeaponData, WeaponGain>(saved, [.. weapons], heroes, (hero, design) => design.Type == hero.Type);
        WritePieces<TreasureData, TreasureGain>(saved, [.. treasures], heroes, (_, _) => true);
    }

    private static void WritePieces<TPiece, TGain>(
        DataService saved, List<Design> designs, List<HeroInfo> heroes, Func<HeroInfo, Design, bool> fits)
        where TPiece : class, IEquipmentData, new()
        where TGain : class, IEquipmentGain, new()
    {
        var worn =
            from hero in heroes
            from design in designs
            where fits(hero, design) && design.Line == hero.HeroNo % LineCount && design.Grade == GRADE_B + PromotionOf(hero.HeroNo)
            select new TPiece { ChartNo = design.No, HeroNo = hero.HeroNo, Level = 4 + hero.HeroNo % 7 };
        // One line is chosen for each grade and type, so the spares spread over the lines.
        var spare =
            from design in designs
            where design.Line == (design.Grade + design.Type) % LineCount
            from copy in Enumerable.Range(0, design.Grade == GRADE_D ? PlainCopies : 1)
            select new TPiece { ChartNo = design.No, HeroNo = Nobody, Level = design.Grade };

        // Made into a list before numbering, as running the query again would create new pieces
        // without their numbers.
        var pieces = worn.Concat(spare).ToList();
        for (var no = 0; no < pieces.Count; no++)
            pieces[no].No = no;

        saved.ReplaceTable(pieces);
        // Worn and spare pieces of one design share a row, which keeps the highest level among
        // them.
        saved.ReplaceTable(pieces.GroupBy(piece => piece.ChartNo)
            .Select(alike => new TGain { ChartNo = alike.Key, TopLevel = alike.Max(piece => piece.Level), Gain = alike.Key % 2 }));
    }

    private sealed record Design(int No, int Type, int Line, int Grade);
}
