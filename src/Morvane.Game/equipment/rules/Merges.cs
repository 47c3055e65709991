namespace Morvane.Game;

/// <summary>Which pieces go into a promotion.</summary>
public static class Merges
{
    public const int MaterialCount = 5;

    /// <summary>The cheapest spares other than the piece itself; fewer than a promotion needs when there are no more.</summary>
    public static List<T> MaterialsFor<T>(T piece, IEnumerable<T> spares)
        where T : class, IEquipmentData => [.. spares.Where(spare => spare != piece).CheapestFirst().Take(MaterialCount)];

    /// <summary>Deals the spares of one grade into as many promotions as they make, using up the cheapest first.</summary>
    /// <param name="spares">In the order in which they are to be kept and promoted.</param>
    public static List<(T Kept, List<T> Materials)> DealAll<T>(IReadOnlyList<T> spares)
        where T : class, IEquipmentData
    {
        var undealt = spares.ToHashSet();
        var cheapest = new Queue<T>(spares.CheapestFirst());
        var merges = new List<(T, List<T>)>();
        foreach (var kept in spares)
        {
            if (undealt.Count > MaterialCount && undealt.Remove(kept))
                merges.Add((kept, [.. Enumerable.Range(0, MaterialCount).Select(_ => NextMaterial())]));
        }

        return merges;

        T NextMaterial()
        {
            while (!undealt.Remove(cheapest.Peek()))
                cheapest.Dequeue();
            return cheapest.Dequeue();
        }
    }
}
