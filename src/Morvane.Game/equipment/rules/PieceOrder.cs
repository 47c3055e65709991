namespace Morvane.Game;

/// <summary>
/// The two orders in which owned pieces are ranked. Numbers are unique, so neither leaves a tie. Each is one comparison rather than
/// a chain of keys, whose sorting code is made anew for the key's type the first time a panel ranks pieces.
/// </summary>
public static class PieceOrder
{
    /// <summary>For the list, for auto-equip, and for the pieces that a promotion keeps.</summary>
    public static IEnumerable<T> BestFirst<T>(this IEnumerable<T> pieces, Func<T, int> gradeOf)
        where T : IEquipmentData => pieces.Order(Comparer<T>.Create((one, other) =>
    {
        var byGrade = gradeOf(other).CompareTo(gradeOf(one));
        var byLevel = byGrade != 0 ? byGrade : other.Level.CompareTo(one.Level);
        return byLevel != 0 ? byLevel : one.No.CompareTo(other.No);
    }));

    /// <summary>For the materials of a promotion, which are all of one grade.</summary>
    public static IEnumerable<T> CheapestFirst<T>(this IEnumerable<T> pieces)
        where T : IEquipmentData => pieces.Order(Comparer<T>.Create((one, other) =>
    {
        var byLevel = one.Level.CompareTo(other.Level);
        return byLevel != 0 ? byLevel : one.No.CompareTo(other.No);
    }));
}
