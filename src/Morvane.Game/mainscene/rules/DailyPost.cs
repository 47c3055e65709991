namespace Morvane.Game;

/// <summary>The gift that the game itself puts in the inbox every evening.</summary>
public static class DailyPost
{
    public const int Crystals = 5000;

    private const int DeliveryHour = 18;

    /// <summary>The latest delivery time that is not after <paramref name="now"/>.</summary>
    public static DateTime LastDelivery(DateTime now) => now.AddHours(-DeliveryHour).Date.AddHours(DeliveryHour);

    public static PostData Of(DateTime delivery) => new()
    {
        title = Texts.Get("DailyPostContent"),
        content = Texts.Get("DailyPostContent"),
        expirationDate = delivery.AddDays(1),
        inDate = "-",
        items = [new UPostChartItem("r1", Gifts.Crystals, Crystals, 1)],
    };
}
