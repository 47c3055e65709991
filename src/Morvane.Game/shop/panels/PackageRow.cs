/*
 * Presents a package as one large button, built once from its data and not updated afterwards. The
 * constructor picks the backdrop, price and picture, then turns the package's rewards into a small
 * grid of slots. ProductId stays readable, so that a press on the row can be matched to its
 * product.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>One package: its limit, name, price, picture and rewards. The whole row takes it.</summary>
public sealed class PackageRow : Button
{
    /// <summary>
    /// Two columns of two slots; rewards past the fourth are left off the row.
    /// </summary>
    private const int RewardSlots = 4;
    private const float TextLeft = 132;

    /// <summary>
    /// The backdrop follows the repeat type, and a type with no sprite of its own falls back to
    /// repeat_0, which must therefore exist.
    /// </summary>
    public PackageRow(InAppItemInfo package)
        : base(Sprites.FindOptional($"UI/Shop/repeat_{package.RepeatType}") ?? Sprites.Find("UI/Shop/repeat_0"))
    {
        // Set before the layout below, which adds an underscore to it to form the text key of the
        // package's name.
        ProductId = package.GoogleProductID;
        var price = new PriceTag(Tone.Confirm).Sized(112, 44).Dock(Align.TopRight, -14, 14);
        price.Show(package);

        var picture = Kit.Icon(ProductLooks.PackagePicture(package), 112).Dock(Align.Centre);
        this.Across(0, 144).With(
            Kit.Text(ProductLooks.Limit(package), Theme.SmallSize, Align.Left, Theme.Gold).At(TextLeft, 12, 248, 20),
            Kit.Text(Texts.Get($"{ProductId}_"), Theme.TitleSize, Align.Left).At(TextLeft, 30, 252, 32),
            price,
            Kit.Halo(136, Color.White.Faded(0.6f)).At(0, 4).With(picture),
            new Grid(2, 183, 32, gap: 4).At(TextLeft, 66).With(RewardsOf(package).Take(RewardSlots).Select(Slot)));
    }

    public string ProductId { get; }

    /// <summary>
    /// Mile points are appended last and only when there are some, so they take a slot only if
    /// fewer than four other rewards come before them.
    /// </summary>
    private static IEnumerable<ProductReward> RewardsOf(InAppItemInfo package) =>
        package.MilePoint > 0 ? ProductReward.AllOf(package).Append(ProductReward.MileageOf(package)) : ProductReward.AllOf(package);

    private static Widget Slot(ProductReward reward) => new ColorBox(Theme.Dim.Faded(0.6f), radius: 8).With(
        Kit.Icon(reward.Picture, 28).Dock(Align.Left, 3),
        Kit.Text($"{Texts.Get(reward.Name)} {Texts.Colored(FormatInteger(reward.Amount), Theme.Gold)}", Theme.SmallSize, Align.Left)
            .Fill(35, 0, 2, 0));
}
