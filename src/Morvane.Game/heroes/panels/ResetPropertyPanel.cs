/*
 * Lays out a dialog with two priced buttons and leaves some captions blank for
 * ResetPropertyPanelUI to fill by path. What the buttons do is wired by whoever opens it, through
 * ForCrystals and ForCoins.
 */
namespace Morvane.Game;

/// <summary>Offers to take back every property level, for crystals or for coins.</summary>
public sealed class ResetPropertyPanel : Dialog
{
    public ResetPropertyPanel()
    {
        Frame(
            width: 460,
            height: 336,
            Kit.Title(),
            ForCrystals.Dock(Align.BottomLeft, 20, -24),
            ForCoins.Dock(Align.BottomRight, -20, -24),
            Kit.Text(color: Theme.SoftText).Sized(56, 24).Dock(Align.Bottom, 0, -42),
            Close,
            Kit.Halo(160, Theme.Good.Faded(0.5f)).Dock(Align.Top, 0, 40),
            Kit.Icon("UI/Icon/LevelPoint", 88).Dock(Align.Top, 0, 76),
            Kit.Text(Texts.Get("ResetPropertyConts"), 16).Across(176, 64, margin: 28));
        AddComponent(new ResetPropertyPanelUI());
    }

    public TextButton ForCrystals { get; } = Offer(Tone.Neutral, Icons.Crystal, $"{PropertyRules.ResetCrystals:#,0}");
    public TextButton ForCoins { get; } = Offer(Tone.Gold, Icons.Coin);
    public Button Close { get; } = Kit.CloseButton();

    private static TextButton Offer(Tone tone, string currency, string price = "")
    {
        // Without a price the label stays blank until a caption is bound to it, as for ForCoins.
        // The label starts at 48 to leave room for the currency icon.
        var button = Kit.Button(tone, price, 180, 56);
        button.Label.Fill(48, 2, 12, 6);
        return button.With(Kit.Icon(currency).Dock(Align.Left, 14, -2));
    }
}

/// <summary>
/// The numbers in a path match child positions in the Frame call: 0 is the blank title, 3 the blank
/// text, 2/0 the label within ForCoins. Reordering those children means changing these paths.
/// </summary>
public sealed class ResetPropertyPanelUI() : CaptionBinder(("0/0", "ResetProperty"), ("0/3", "Or"), ("0/2/0", "RestCoin"));
