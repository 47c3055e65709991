/*
 * Promotes the spare wands grade by grade under the kill, then checks that pieces and stones
 * balance. Prepare adds the wands, Approach opens the equipment page and stops time, and Endure
 * confirms one promotion after another, giving the number of grades done. Judge works from sums
 * that a merge leaves unchanged, so it need not know where the kill fell.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>A grade is promoted wholly or not at all: six pieces make one of the next grade, and their stones come back.</summary>
internal sealed class PromoteAllOrdeal : Ordeal
{
    private const int Wizard = 0;
    private const int PiecesPerMerge = Merges.MaterialCount + 1;

    public override string Name => "promote-all";

    public override void Prepare(DataService saved) => AddSpareWands(saved, 3000);

    public override void Approach(Player player)
    {
        player.EnterMainScene();
        player.OpenEquipment(Wizard);

        // The battle drops stones too.
        Time.Scale = 0;
    }

    public override IEnumerable<long> Endure(Player player)
    {
        foreach (var (grade, button) in WeaponManager.instance.mWeaponDetailPanel.PromoteAll.Index())
        {
            player.Tap(button);
            player.Tap(player.Find<QuestionDialog>().Yes);
            yield return grade + 1;
        }
    }

    public override string Judge(Player survivor, MainObjectData before, long promised)
    {
        var after = MainObjectData.Of(survivor.Saved);
        survivor.EnterMainScene();
        var chart = DBManager.instance.WeaponInfoList;
        // Counts the grades from the lowest up that have too few spares left for a merge, and
        // stops at the first that could still be merged.
        var promoted = Enumerable.Range(0, GRADE_MAX).TakeWhile(grade => Spares(after, grade) < PiecesPerMerge).Count();

        Require(Worth(after) == Worth(before), "The pieces do not add up.");
        Require(Stones(after) == Stones(before), "The stones do not add up.");
        Require(promoted >= promised, "A promotion that was shown is missing.");
        // Spares falling from 3000 to 2400 would still leave enough to merge and so count as no
        // promotion; comparing the numbers catches such a half-done grade.
        Require(promoted > 0 || Spares(after, GRADE_D) == Spares(before, GRADE_D), "Only some of a grade were promoted.");
        return promoted > 0 ? "promoted" : "untouched";

        int Spares(MainObjectData file, int grade) => file.weaponData.Where(piece => piece.HeroNo < 0)
            .Select(piece => chart[piece.WeaponNo]).Count(info => info.Type == WEAPON_TYPE_WAND && info.Grade == grade);

        // A piece weighs six to the power of its grade, so six of grade 1 (6 × 6) equal one of
        // grade 2 (36) and a merge keeps the sum.
        long Worth(MainObjectData file) => file.weaponData.Sum(piece => (long)Math.Pow(PiecesPerMerge, chart[piece.WeaponNo].Grade));

        // Stones put into levels count by their refund, so it makes no difference whether they are
        // still in a piece or back in the bag.
        long Stones(MainObjectData file) =>
            Held(file, ITEM_EQUIPUP_STONE) + file.weaponData.Sum(piece => new EquipmentCurve(chart[piece.WeaponNo]).Refund(piece.Level));
    }
}
