/*
 * Checks the two charts that sell things: the shop's products and the mileage articles.
 * CheckLayout judges the product list as a whole, where the order of rows decides which place a
 * product takes. CheckProduct then looks at the contents and price of single products, using the
 * item numbers that Check has read from the item chart. An empty GoogleProductID marks a product
 * that is not sold under a store id, and several checks depend on that.
 */
using static Morvane.Game.GameValues;
using static Morvane.Game.ListText;

namespace Morvane.Dev;

/// <summary>The shop's products fit its layout and deliver what they show.</summary>
internal sealed class ShopChartsRule : ChartRule
{
    /// <summary>
    /// A position in the whole product chart, counted from 0, and not a place on the resources tab.
    /// </summary>
    private const int ScalingCoinArticle = 7;
    private const string Crystals = "Reward_0";
    private const string Coins = "Reward_1";
    private const string Stones = "Item_0";

    /// <summary>The section of each place on the resources tab: crystals, coins, stones.</summary>
    private static readonly int[] Places = [0, 0, 0, 0, 0, 0, 1, 1, 1, 2, 2, 2];

    protected override void Check()
    {
        var (items, heroes) = (Keys(Charts.ItemInfo), Keys(Charts.HeroInfo));
        var products = Rows(Charts.InAppItemInfo);
        CheckLayout(products);
        products.ForEach(product => CheckProduct(product, items));

        foreach (var article in Rows(Charts.MilePointInfo))
        {
            // An article of another type gets an empty set, so the check below fails for it
            // whatever number it names.
            var goods = article.ItemType switch { MILE_TYPE_ITEM => items, MILE_TYPE_HERO => heroes, _ => [] };
            Require(goods.Contains(article.ItemType2), article, "sell an item or the cards of a hero");
            Require(article is { ItemCount: > 0, MilePointCount: > 0 }, article, "have an amount and a price");
        }
    }

    private void CheckLayout(List<InAppItemInfo> products)
    {
        var claimed = products.FindAll(product => product.GoogleProductID.Length > 0);
        var oneTime = claimed.Where(product => product.RepeatType == IAP_REPEAT_ONETIME).Select(product => product.GoogleProductID);
        var sections = products.Where(product => product.ProductType == IAP_PRODUCT_RESOURCE).Select(product => product.ProductType2);
        var chart = Charts.InAppItemInfo;
        Require(claimed.DistinctBy(product => product.GoogleProductID).Count() == claimed.Count, chart, "use each id once");
        // The order is that of the chart rows, counting only one-time products that have an id.
        Require(
            oneTime.ToList() is ["packagefree", "packageadsremove", ..],
            chart,
            "have packagefree and packageadsremove as its first one-time products");
        // Compares the sections in row order, so the right number of articles in a mixed order
        // fails as well.
        Require(sections.SequenceEqual(Places), chart, "fill the resources tab with six crystal, three coin and three stone articles");
        // A chart with too few rows gives null here, which does not match the pattern and is
        // reported like a wrong row.
        Require(
            products.ElementAtOrDefault(ScalingCoinArticle) is { GoogleProductID: "", itemName: Coins },
            chart,
            $"sell coins for crystals in row {ScalingCoinArticle}");
    }

    private void CheckProduct(InAppItemInfo product, HashSet<int> items)
    {
        var (kinds, names) = (product.itemType.Split(','), product.itemName.Split(','));
        Require(kinds.Length == names.Length && Ints(product.itemCount).Length == names.Length, product, "have three lists of one length");
        Require(product.RepeatType is >= IAP_REPEAT_INFINITE and <= IAP_REPEAT_ONEPERMONTH, product, "have a known limit");
        // Zip ignores what the longer list has left over, so this relies on the length check above
        // to cover every reward.
        Require(kinds.Zip(names).All(Delivers), product, "hold only rewards that can be delivered");
        // The whole text is compared, not its parts, so a bundle such as Reward_1,Item_0 cannot be
        // sold for crystals.
        if (product is { GoogleProductID: "", ShopPrice: > 0 })
            Require(product.itemName is Coins or Stones, product, "be coins or enhance stones, since it costs crystals");

        // Kind and name have to fit together: Common with Reward_1 passes, Item with Reward_1 does
        // not. ITEM_HELP_STOP is refused although it has a row, in line with ItemChartsRule, which
        // keeps it out of sales, drops and recipes.
        bool Delivers((string Kind, string Name) reward) => reward is ("Common", Crystals or Coins or "RemoveAds")
            || (reward.Kind == "Item" && items.Any(item => item != ITEM_HELP_STOP && reward.Name == $"Item_{item}"));
    }
}
