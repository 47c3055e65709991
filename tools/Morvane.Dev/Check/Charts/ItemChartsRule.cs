/*
 * Compares three sets of item numbers: those in the item chart, those a player can earn, and those
 * that the game or a recipe costs. Earnable gathers the second set from stage rewards, mileage
 * articles and recipes, and Check builds the third from SpentByTheGame and the recipes'
 * ingredients. Each item is then judged by which sets it belongs to. Code that starts to spend an
 * item, or gives one an effect when used, must be matched in the lists at the top, since the
 * charts do not show it.
 */
using static Morvane.Game.GameValues;
using static Morvane.Game.ListText;

namespace Morvane.Dev;

/// <summary>Every item that a chart hands out exists, every item that something costs can be earned, and none is a dead end.</summary>
internal sealed class ItemChartsRule : ChartRule
{
    // A recipe is made up to 10,000 times at once, in 32 bits.
    private const int LargestIngredientCount = int.MaxValue / 10_000;

    private static readonly int[] Usable =
        [ITEM_AUTO_OFFLINE_TWO, ITEM_DRAGON_SCALES, ITEM_DUNGEON_KEYS, .. Span(ITEM_TREASURE_HAT_B, ITEM_TREASURE_RING_A)];

    private static readonly int[] SpentByTheGame =
    [
        ITEM_EQUIPUP_STONE, ITEM_OPTION_DICE, ITEM_PROMOTION_STONE, ITEM_DRAGON_JEWEL, ITEM_KING_CERTIFICATE,
        .. Span(ITEM_SKILL_UP_0, ITEM_SKILL_UP_5),
    ];

    private static readonly int[] DungeonKeys = Span(ITEM_PROMOTION_KEY, ITEM_GEMSTONE_KEY);

    protected override void Check()
    {
        var (items, recipes) = (Rows(Charts.ItemInfo), Rows(Charts.CombItemInfo));
        var earnable = Earnable(recipes);
        HashSet<int> wanted = [.. SpentByTheGame, .. recipes.SelectMany(recipe => Ints(recipe.NeedItems))];
        // Numbers that have no row of their own cannot be reported as a row, so the finding is
        // made against the whole chart.
        foreach (var unknown in earnable.Union(wanted).Except(items.Select(item => item.ItemNo)))
            Require(false, Charts.ItemInfo, $"hold item {unknown}, which another chart names");

        recipes.ForEach(CheckRecipe);
        foreach (var item in items)
        {
            var no = item.ItemNo;
            Require(item.Type is >= ITEM_TYPE_USE and <= ITEM_TYPE_ETC, item, "belong to a tab of the item list");
            // This compares two truths: the item has the usable type, and it is listed in Usable.
            // It fails when only one of them holds, whichever that is.
            Require(item.Type == ITEM_TYPE_USE == Usable.Contains(no), item, "have type 0 exactly when using it does something");
            Require(!wanted.Contains(no) || earnable.Contains(no), item, "be earnable, since something costs it");

            // The support skill keeps its own count of charges, which only the shop tells about a change.
            if (no == ITEM_HELP_STOP)
                Require(item.Price <= 0 && !earnable.Contains(no) && !wanted.Contains(no), item, "stay out of every sale, drop and recipe");
            else
                Require(item.Price > 0 || wanted.Contains(no) || Usable.Contains(no) || DungeonKeys.Contains(no), item, "have a use");
        }
    }

    private HashSet<int> Earnable(List<CombItemInfo> recipes)
    {
        // The first mileage article is skipped, so an item offered only there does not count as
        // earnable.
        HashSet<int> items =
        [
            .. Rows(Charts.BasicStageInfo).SelectMany(stage => Ints(stage.ItemNo)),
            .. Rows(Charts.ItemStageInfo).Select(stage => stage.RewardItem),
            .. Rows(Charts.GemstoneStageInfo).SelectMany(stage => Ints(stage.RewardItems)),
            .. Rows(Charts.MilePointInfo).Skip(1).Where(article => article.ItemType == MILE_TYPE_ITEM).Select(article => article.ItemType2),
        ];
        // Whoever can get dragon scales can get both jewels. They have to be added before the loop
        // below, so that recipes which need them can be made.
        if (items.Contains(ITEM_DRAGON_SCALES))
            items.UnionWith([ITEM_DRAGON_BROKEN_JEWEL, ITEM_DRAGON_JEWEL]);

        // Adds one craftable item per pass until no recipe yields a new one. If A is earnable, B
        // needs A and C needs B, then B is added first and C on the next pass, whatever the order
        // of the recipes. Items that can only be made from each other never get in. Each pass adds
        // an item, so the loop ends.
        while (recipes.Find(recipe => !items.Contains(recipe.ItemNo) && items.IsSupersetOf(Ints(recipe.NeedItems))) is { } next)
            items.Add(next.ItemNo);
        return items;
    }

    private void CheckRecipe(CombItemInfo recipe)
    {
        var (ingredients, counts) = (Ints(recipe.NeedItems), Ints(recipe.NeedCount));
        Require(ingredients.Length > 0 && ingredients.Length == ingredients.Distinct().Count(), recipe, "name each ingredient once");
        // The limit is 214,748, and 10,000 times that is 2,147,480,000, which still fits an int.
        Require(
            counts.Length == ingredients.Length && counts.All(count => count is > 0 and <= LargestIngredientCount),
            recipe,
            $"take 1 to {LargestIngredientCount} of each ingredient");
    }
}
