/*
 * Lists the shots of the equipment panel, its level-up, reset and promotion panels and its books.
 * Many of them find a piece through OpenSpare and tap one of its buttons; WithSpares prepares the
 * save where a shot needs spare treasures at a given level. The steps rely on the account holding
 * a spare piece of the wanted grade, as First throws when there is none and GalleryCommand then
 * reports that the shot could not be taken.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>The panels of weapons and treasures.</summary>
internal sealed class EquipmentGallery : IGallery
{
    private const int Wizard = 0;
    private const int Archer = 10;

    public IEnumerable<Shot> Shots =>
    [
        new("equipment-weapons", player => SelectSpare(player, player.OpenEquipment(Wizard), GRADE_SS)),
        new("equipment-treasures", player => player.OpenEquipment(Archer, TREASURE_TYPE_NECKLACE)),
        new("equipment-level-up", player => player.Tap(OpenSpare(player, GRADE_S).Piece.LevelUp)) { Begin = WithSpares(11, fails: 2) },
        new("equipment-level-max", player => player.Tap(OpenSpare(player, GRADE_SSS).Piece.LevelUp)) { Begin = WithSpares(20) },
        new("equipment-level-success", player =>
        {
            player.Tap(OpenSpare(player, GRADE_C).Piece.LevelUp);
            player.Tap(player.Find<EquipmentLevelUpPanel>().LevelUp);
        }) { Settle = 0.15 },
        new("equipment-reset", player =>
        {
            player.Tap(OpenSpare(player, GRADE_SS).Piece.LevelUp);
            player.Tap(player.Find<EquipmentLevelUpPanel>().Reset);
        }),
        new("equipment-promotion", player => player.Tap(OpenSpare(player, GRADE_D).Piece.Promote)),
        new("equipment-promotion-short", player => player.Tap(OpenSpare(player, GRADE_A).Piece.Promote)),
        new("equipment-promote-all", player => player.Tap(player.OpenEquipment(Archer).PromoteAll[GRADE_D])),
        new("equipment-weapon-book", player => OpenBook(player, player.OpenEquipment(Archer))),
        new("equipment-treasure-book", player => OpenBook(player, player.OpenEquipment(Wizard, TREASURE_TYPE_CLOTHES))),
    ];

    private static Func<PlayerSetup, Player> WithSpares(int level, int fails = 0) => Shot.GrownWith(saved =>
    {
        saved.Rebuild<TreasureData>(piece =>
        {
            // A negative HeroNo marks a spare piece; pieces that belong to a hero keep their
            // level.
            if (piece.HeroNo < 0)
                (piece.Level, piece.FailCount) = (level, fails);
            return piece;
        });
        // Read after the pieces are rebuilt, so that TopLevel does not lag behind their new
        // levels. With level 11, a TopLevel of 8 rises to 11 and one of 15 stays; a kind without
        // pieces counts as 0.
        var tops = saved.GetTreasureData().GroupBy(piece => piece.TreasureNo).ToDictionary(kind => kind.Key, kind => kind.Max(piece => piece.Level));
        saved.Rebuild<TreasureGain>(gain =>
        {
            gain.TopLevel = Math.Max(gain.TopLevel, tops.GetValueOrDefault(gain.TreasureNo));
            return gain;
        });
    });

    private static EquipmentPanel OpenSpare(Player player, int grade)
    {
        var panel = player.OpenEquipment(Wizard, TREASURE_TYPE_HAT);
        SelectSpare(player, panel, grade);
        return panel;
    }

    /// <summary>
    /// ScrollTo is called for one spare after another until the grade fits, so the search itself
    /// moves the list and ends at the chosen piece.
    /// </summary>
    private static void SelectSpare(Player player, EquipmentPanel panel, int grade) =>
        player.SelectPiece(panel.List.Pieces.First(piece => piece.HeroNo < 0 && panel.List.ScrollTo(piece.No).Info?.Grade == grade).No);

    private static void OpenBook(Player player, EquipmentPanel panel)
    {
        player.Tap(panel.Book);
        // Takes the first entry with both an active dot and a level text; the index throws when
        // there is none.
        player.Tap(player.FindAll<BookEntry>(entry => entry.Dot.Active && entry.Level.Text.Length > 0)[0].Button);
    }
}
