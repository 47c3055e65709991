/*
 * Draws a label on a button skin, with an optional crystal beside the text.
 */
namespace Morvane.Game;

/// <summary>A price that looks like a button, on a card that is pressed as a whole.</summary>
public sealed class PriceTag : Label
{
    private const float Lip = 2;
    private const float IconShift = 10;

    private readonly Image mCrystal = Kit.Icon(Icons.Crystal, 24).Dock(Align.Left, 12, -Lip).Hidden();
    private Sprite? mSkin;

    public PriceTag(Tone tone)
    {
        (FontSize, OutlineColor, OutlineWidth, TextMargin) = (Theme.BodySize, Theme.Ink, 1.8f, 6);
        Add(mCrystal);
        Show("", tone);
    }

    /// <summary>
    /// Leaves the crystal icon as it was; the product form below sets it first.
    /// </summary>
    public void Show(string text, Tone tone) => (Text, mSkin) = (text, Theme.ButtonSkin(tone));

    public void Show(InAppItemInfo product)
    {
        mCrystal.Active = ProductLooks.CostsCrystals(product);
        // Crystal prices are neutral, other prices above 0 confirm, and whatever is left, such as
        // a price of 0, gets the magic tone.
        Show(ProductLooks.Price(product), mCrystal.Active ? Tone.Neutral : product.ShopPrice > 0 ? Tone.Confirm : Tone.Magic);
    }

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        // The skin goes first so that the text lies on top. The text alone is moved: up by 2 to
        // clear the lip, and right by 10 when the crystal shows, so a box at x 100 puts it at 110.
        painter.Skin(mSkin, box, Color.White.Faded(opacity));
        base.Draw(painter, box with { X = box.X + (mCrystal.Active ? IconShift : 0), Y = box.Y - Lip }, opacity);
    }
}
