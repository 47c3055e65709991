/*
 * Plays the taking of twelve hours' offline earnings while the game may be killed, then judges
 * what the player file holds. Prepare backdates the saved offline time so that the start makes an
 * offer. Endure waits on the button, then in the panel, then through the advert, and its measure
 * turns from 0 to Paid once the panel has closed. Judge reads the file before the survivor enters
 * the main scene, since playing on would change it.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>
/// The earnings of a long time away are paid once, doubled by the advert, or are offered again at the next start: whether the game
/// dies with them on the button, in the open panel or during the advert.
/// </summary>
internal sealed class OfflineOrdeal : Ordeal
{
    private const int StepsOffered = Runtime.StepsPerSecond;
    private const int StepsLongerThanTheAdvert = 2 * AdvertShowing.LengthSeconds * Runtime.StepsPerSecond;
    private const int Paid = 1;

    public override string Name => "offline";

    /// <summary>The prepared game starts twelve hours after this, and so keeps the longest offer, untaken.</summary>
    public override void Prepare(DataService saved) =>
        saved.SetPlayerText(PLAYER_OFFLINE_TIME, ClockText.Of(ManualClock.QuietNoon.AddHours(-12)));

    public override IEnumerable<long> Endure(Player player)
    {
        Require(Screen.OfflineButton.Active, "The earnings are not offered.");
        for (var step = 0; step < StepsOffered; step++)
        {
            player.Step();
            yield return 0;
        }

        player.Tap(Screen.OfflineButton);
        var panel = player.Find<OfflineEarningsPanel>();
        for (var step = 0; step < StepsOffered; step++)
        {
            player.Step();
            yield return 0;
        }

        player.Tap(panel.Double);
        // The closing of the panel is taken as the sign of payment, so the measure stays 0 until
        // then.
        for (var step = 0; panel.IsAlive; step++)
        {
            Require(step < StepsLongerThanTheAdvert, "The advert did not pay.");
            player.Step();
            yield return 0;
        }

        // Play goes on after the payment, so that a kill can also land when the doubled earnings
        // are already promised.
        for (var step = 0; step < StepsLongerThanTheAdvert; step++)
        {
            player.Step();
            yield return Paid;
        }
    }

    public override string Judge(Player survivor, MainObjectData before, long promised)
    {
        var after = MainObjectData.Of(survivor.Saved);
        var gained = Value(after, PLAYER_COIN) - Value(before, PLAYER_COIN);
        survivor.EnterMainScene();
        var full = SettingsManager.EarningsOf(OFFLINE_MAX_TIME).Coin;
        var doubled = Earnings.Scale(full, 2);
        if (Offer(after) == 0)
        {
            // The battle may add coins meanwhile, but less than one full payment. With full at
            // 500, a gain of 1000 to 1499 passes, while a single payment of 500 or a triple one of
            // 1500 fails.
            Require(gained >= doubled && gained < doubled + full, $"The earnings of {doubled} were paid as {gained}.");
            Require(Offer(MainObjectData.Of(survivor.Saved)) < OFFLINE_MAX_TIME, "The earnings were paid and are offered again.");
            return "paid before the kill";
        }

        Require(promised != Paid, "The earnings were paid and are still kept.");
        // An untouched offer still has its full length, and any coins gained must come to less
        // than one payment.
        Require(Offer(after) == OFFLINE_MAX_TIME && gained < full, $"The kept earnings were paid in part: {gained} of {full}.");
        Require(Screen.OfflineButton.Active, "The kept earnings are not offered again.");
        survivor.Tap(Screen.OfflineButton);
        // Read right before the tap, so that the difference is the undoubled payment alone and can
        // be compared exactly.
        var coins = Account.Coin;
        survivor.Tap(survivor.Find<OfflineEarningsPanel>().Receive);
        Require(Account.Coin - coins == full, $"The kept earnings of {full} were paid as {Account.Coin - coins}.");
        Require(Offer(MainObjectData.Of(survivor.Saved)) == 0, "The earnings were paid and are still kept.");
        return "offered again";
    }

    /// <summary>
    /// A file without the row counts as one without an offer.
    /// </summary>
    private static long Offer(MainObjectData file) => file.playerData.FirstOrDefault(row => row.No == PLAYER_OFFLINE_OFFER)?.IntValue ?? 0;
}
