/*
 * Shows a finished sum of offline earnings next to the time away; it neither calculates nor pays
 * them. The constructor turns the earnings into a grid of entries and sizes the frame to fit. The
 * opener attaches handlers to Receive and Double and can read the amounts back from Earnings.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>What the heroes earned while the player was away, to be taken as it is or doubled by an advert.</summary>
public sealed class OfflineEarningsPanel : Dialog
{
    private const float ListTop = 280;

    public OfflineEarningsPanel(int seconds, Earnings earnings)
    {
        Earnings = earnings;
        // Coins and experience get an entry even at 0; the items follow in the order in which they
        // were earned.
        var entries = RewardEntry.List(columns: 4)
            .With(new RewardEntry(Icons.Coin, FormatNumber(earnings.Coin)))
            .With(new RewardEntry(Icons.Experience, FormatNumber(earnings.Experience)))
            .With(earnings.Items.Select(item => new RewardEntry(Icons.Item(item.ItemNo), FormatNumber(item.Count))));
        // Whole division drops the rest: 3599 seconds show as 59 minutes.
        var minutes = Texts.Format("Minute", seconds / TimeSpan.SecondsPerMinute);
        var limit = Kit.Text(Texts.Get("OfflineMaxTime"), Theme.SmallSize, Align.Right, Theme.FaintText);

        // The height follows the grid. The well ends 20 below the entries, which leaves 92 of the
        // 112: 16 of gap, 52 of button and 24 of margin. The bar's cast keeps its share a
        // fraction, where whole division would show 0 until the full time.
        Frame(440, ListTop + entries.Height + 112,
            new Image("UI/MainScene/Camp").Dock(Align.Top, 0, 68),
            Kit.Well().Across(ListTop - 4, entries.Height + 24, margin: 20),
            new Widget().Fill().With(Kit.Title(Texts.Get("OfflineReward"))),
            entries.Dock(Align.Top, 0, ListTop + 8),
            Kit.Icon("UI/Icon/Clock", 56).At(20, 208),
            Kit.Text(Texts.Get("OfflineTime"), Theme.SmallSize, Align.Left, Theme.SoftText).At(84, 202, 200, 20),
            Kit.Text(minutes, 20, Align.Left, Theme.Gold).At(84, 219, 180, 28).With(limit.At(184, 6, 150, 20)),
            new Bar(Tone.Gold, 338) { Value = (float)seconds / OFFLINE_MAX_TIME }.At(82, 248).Carrying(new FillImageAnim()),
            Receive.Dock(Align.BottomLeft, 20, -24),
            Double.Dock(Align.BottomRight, -20, -24).With(Kit.Icon("UI/Icon/Advert", 32).Dock(Align.Left, 10, -2)));
    }

    public Earnings Earnings { get; }
    public TextButton Receive { get; } = Kit.Button(Tone.Confirm, Texts.Get("Receive"), 194, 52);
    public TextButton Double { get; } = Kit.Button(Tone.Magic, Texts.Get("X2Receive"), 194, 52);
}
