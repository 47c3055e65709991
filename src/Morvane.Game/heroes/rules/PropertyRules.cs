namespace Morvane.Game;

/// <summary>The limits and prices of the account's property stats.</summary>
public static class PropertyRules
{
    public const int ResetCrystals = 3_000;
    public const int ResetCoins = 2_000_000;

    private const int PointsPerPlayerLevel = 5;

    /// <summary>The levels that one press can buy, by the selector's buttons.</summary>
    public static IReadOnlyList<int> Steps { get; } = [100, 10, 1];

    /// <summary>All the level points that a player of this level has earned.</summary>
    public static long PointsEarned(long playerLevel) => playerLevel * PointsPerPlayerLevel;

    /// <summary>What the properties' levels have cost, at the price of each property's level.</summary>
    public static long PointsSpent(IEnumerable<StatsData> properties, Func<int, int> priceOf) =>
        properties.Sum(property => (long)property.Level * priceOf(property.StatsType));

    /// <summary>The limit of the first tier that the player has not outgrown, or of the last.</summary>
    public static int MaxLevel(StatsInfo info, long playerLevel)
    {
        var thresholds = ListText.Ints(info.LimitPlayer);
        var tier = Array.FindIndex(thresholds, threshold => threshold > playerLevel);
        return ListText.Ints(info.LimitLevel)[tier >= 0 ? tier : thresholds.Length - 1];
    }

    /// <summary>The chosen step, cut to what the points pay for and to the room below the limit.</summary>
    public static int LevelsToBuy(int step, long points, int price, int room) =>
        Math.Min(points < (long)price * step ? (int)(points / price) : step, room);
}
