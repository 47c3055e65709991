/*
 * Builds the window that offers coins for an advert, with the amount formatted once from the
 * constructor's argument. It attaches no click handlers and pays nothing; whoever opens it
 * connects Watch and Decline.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Offers a heap of coins for watching an advert.</summary>
public sealed class CoinOfferPanel : Dialog
{
    public CoinOfferPanel(long coins)
    {
        // The text and the two buttons come first because the captions reach them as children 0, 1
        // and 2.
        Frame(420, 400,
            Kit.Text(size: 16).Across(262, 48, margin: 24),
            Watch.Dock(Align.BottomRight, -20, -24).With(Kit.Icon("UI/Icon/Advert", 32).Dock(Align.Left, 10, -2)),
            Decline.Dock(Align.BottomLeft, 20, -24),
            Kit.Text(FormatNumber(coins), 32, color: Theme.Gold).Across(218, 44, margin: 24),
            Kit.Rays(190, Theme.Gold).Dock(Align.Top, 0, 48),
            new Image("UI/MainScene/CoinHeap").Dock(Align.Top, 0, 82),
            Kit.Title(Texts.Get("CoinOfferTitle")));
        AddComponent(new ShowAdsNotiPanelUI());
    }

    public TextButton Watch { get; } = Kit.Button(Tone.Magic, width: 184, height: 52);
    public TextButton Decline { get; } = Kit.Button(Tone.Neutral, width: 184, height: 52);
}

/// <summary>
/// In "0/1/0" the last 0 is the caption inside Watch, which comes before the advert icon added to
/// that button.
/// </summary>
public sealed class ShowAdsNotiPanelUI() : CaptionBinder(("0/0", "CoinAds"), ("0/1/0", "Yes"), ("0/2/0", "No"));
