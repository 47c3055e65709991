/*
 * Shows a product of the resources tab as a tile with an amount, a price and two corner badges.
 * The layout is fixed at construction, and Show then fills it from a product and decides which
 * badges appear. The advert offer uses the same tile, but its owner writes the count of uses and
 * the advert's rest from outside.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>One product of the resources tab.</summary>
public sealed class ResourcePlace : Button
{
    private readonly Label mBonus = Kit.Text(size: Theme.SmallSize).Fill(2, 0, 2, 2);
    private readonly Label mMiles = Kit.Text(size: Theme.SmallSize, align: Align.Centre).Across(24, 18, margin: -6);
    private readonly Image mBonusBadge;
    private readonly Widget mMileBadge;

    /// <param name="picture">The goods.</param>
    /// <param name="uses">For the advert offer: its count of uses, which takes the mile badge's place.</param>
    public ResourcePlace(string picture, Label? uses = null)
        : base(Sprites.Find("UI/Kit/Raised"))
    {
        mBonusBadge = new Image(Theme.BarSkin(Tone.Danger)) { Rotation = 8 }.At(2, 6, 52, 24).With(mBonus);
        // Made even when a uses label takes its corner; it then stays out of the tile, and Show
        // can still write to it without a check.
        mMileBadge = new Widget().Sized(28, 42).Dock(Align.TopRight, -8, 6).With(Kit.Icon(Icons.Mileage, 28), mMiles).Hidden();
        // Amount must stay the third child, since the shop's captions reach the coin tiles'
        // amounts by that position.
        this.Lively().With(
            Kit.Halo(124, Theme.Idle.Faded(0.5f)).Dock(Align.Top, 0, -14),
            Kit.Icon(picture, 88).Dock(Align.Top, 0, 2),
            Amount.Across(76, 26, margin: 8),
            Price.Across(102, 36, margin: 8),
            mBonusBadge,
            uses?.Sized(44, 22).Dock(Align.TopRight, -6, 6) ?? mMileBadge);
    }

    public Label Amount { get; } = Kit.Text(size: Theme.HeadingSize);

    public PriceTag Price { get; } = new(Tone.Neutral);

    public void Show(InAppItemInfo product)
    {
        // The item counts come as a list in text form; the first is shown, or 0 if the list is
        // empty.
        Amount.Text = FormatNumber2(ListText.Longs(product.itemCount).FirstOrDefault());
        Price.Show(product);
        (mBonusBadge.Active, mBonus.Text) = (product.ShopBonus > 0, $"+{product.ShopBonus}%");
        (mMileBadge.Active, mMiles.Text) = (product.MilePoint > 0, FormatInteger(product.MilePoint));
    }
}
