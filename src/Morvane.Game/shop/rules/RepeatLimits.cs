using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>How often a product may be taken.</summary>
public static class RepeatLimits
{
    /// <summary>A purchase dated up to here was made while the game clock was not set, and limits nothing.</summary>
    private static readonly DateTime EarliestTrueDate = new(2022, 1, 1);

    public static bool IsOneTime(InAppItemInfo product) =>
        product.RepeatType is not (IAP_REPEAT_INFINITE or IAP_REPEAT_ONEPERDAY or IAP_REPEAT_ONEPERMONTH);

    /// <param name="repeatType">An IAP_REPEAT_ value.</param>
    /// <param name="purchases">When the product was taken before.</param>
    /// <param name="now">The game clock.</param>
    public static bool Allow(int repeatType, IReadOnlyCollection<DateTime> purchases, DateTime now)
    {
        var latest = purchases.DefaultIfEmpty().Max();
        return repeatType switch
        {
            IAP_REPEAT_ONETIME => purchases.Count == 0,
            _ when latest <= EarliestTrueDate => true,
            IAP_REPEAT_ONEPERDAY => now.Date != latest.Date,
            IAP_REPEAT_ONEPERMONTH => (now.Year, now.Month) != (latest.Year, latest.Month),
            _ => true,
        };
    }
}
