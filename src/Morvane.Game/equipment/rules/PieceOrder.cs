namespace Morvane.Game;

/// <summary>The two orders in which owned pieces are ranked. Numbers are unique, so neither leaves a tie.</summary>
public static class PieceOrder
{
    /// <summary>For the list, for auto-equip, and for the pieces that a promotion keeps.</summary>
    public static IEnumerable<T> BestFirst<T>(this IEnumerable<T> pieces, Func<T, int> gradeOf)
        where T : IEquipmentData => pieces.OrderByDescending(gradeOf).ThenByDescending(piece => piece.Level).ThenBy(piece => piece.No);

    /// <summary>For the materials of a promotion, which are all of one grade.</summary>
    public static IEnumerable<T> CheapestFirst<T>(this IEnumerable<T> pieces)
        where T : IEquipmentData => pieces.OrderBy(piece => piece.Level).ThenBy(piece => piece.No);
}
