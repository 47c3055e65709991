namespace Morvane.Game;

/// <summary>One entry of a product's three item lists.</summary>
/// <param name="Kind">"Common" or "Item", which is also the picture's folder.</param>
/// <param name="Name">The picture's name and the key of the reward's text.</param>
/// <param name="Amount">How many.</param>
public sealed record ProductReward(string Kind, string Name, int Amount)
{
    public const string CommonKind = "Common";
    public const string ItemKind = "Item";
    public const string RemoveAds = "RemoveAds";

    public string Picture => $"UI/{Kind}/{Name}";

    /// <summary>Null when the reward is no item.</summary>
    public int? ItemNo => Kind == ItemKind && Name.Split('_') is [_, var number, ..] && int.TryParse(number, out var no) ? no : null;

    public static IEnumerable<ProductReward> AllOf(InAppItemInfo product) =>
        product.itemType.Split(',')
            .Zip(product.itemName.Split(','), ListText.Ints(product.itemCount))
            .Select(entry => new ProductReward(entry.First, entry.Second, entry.Third));

    /// <summary>The mile points that come with a product, as a reward to show.</summary>
    public static ProductReward MileageOf(InAppItemInfo product) => new(CommonKind, "Reward_3", product.MilePoint);
}
