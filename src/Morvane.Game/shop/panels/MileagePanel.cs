/*
 * Lays out the mileage shop around an empty grid, which the owner fills with articles.
 */
namespace Morvane.Game;

/// <summary>The mileage shop: items and hero cards for mile points.</summary>
public sealed class MileagePanel : Dialog
{
    public MileagePanel()
    {
        // Captions are bound by position: the title needs its wrapping widget to be found at
        // 0/0/0, and the note must stay third to be found at 0/2.
        FrameWithClose(Close, 508, 760,
            new Widget().Fill().With(Kit.Title()),
            Kit.Well().Fill(Theme.Margin, 108, Theme.Margin, 60).With(Kit.List(Articles).Fill(2)),
            Kit.Text(size: Theme.SmallSize, color: Theme.SoftText).Across(704, 40, margin: 28),
            new Balance(Icons.Mileage, () => MainGameManager.instance.Milepoint).Dock(Align.Top, 0, 68));
        AddComponent(new MileagePanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();

    public Grid Articles { get; } = new(4, 108, 132, gap: 6) { Padding = new Insets(0, 8, 0, 8) };
}

public sealed class MileagePanelUI() : CaptionBinder(("0/0/0", "MileageShop"), ("0/2", "MileagShopMsg"));
