/*
 * Combines recipes, uses items and sells leftovers by tapping through the item page. SortOutBag
 * first makes whatever the held ingredients allow, then walks the item list and hands held items
 * to Use or to Spend with the sell button. Make and Spend each open the page on their own tab, so
 * neither depends on where the other left it. Amounts come from Held at the moment they are
 * needed, so each step sees what the steps before it made or used up.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>The item page: making, using and selling.</summary>
internal sealed class Crafting(Hands hands)
{
    private const int HeldTab = 0;
    private const int RecipeTab = 4;

    /// <summary>A count is tapped up one by one, and patience ends somewhere.</summary>
    private const int MostAtATime = 40;

    private static IEnumerable<Recipe> Recipes => DBManager.instance.CombItemInfoList.Values.Select(row => new Recipe(row));

    /// <summary>
    /// Gives 0 when no recipe makes the item, and Make then returns without a tap.
    /// </summary>
    public static int MostOf(int itemNo) => Recipes.FirstOrDefault(recipe => recipe.Result == itemNo)?.MostFrom(Held) ?? 0;

    public void SortOutBag()
    {
        // Last first, so that a box goes into a better one before another of its kind is made and opened.
        foreach (var recipe in Recipes.Reverse().Where(recipe => !IsSkillStone(recipe.Result)))
            Make(recipe.Result, MostOf(recipe.Result));

        // The filter runs as the loop reaches each item, so something gained from an earlier item
        // is still picked up if its row comes later.
        foreach (var item in DBManager.instance.ItemInfoList.Values.Where(item => Held(item.ItemNo) > 0))
        {
            if (item.Type == ITEM_TYPE_USE)
                Use(item.ItemNo);
            else if (IsOnlyForSale(item))
                Spend(item.ItemNo, Screen.Items.Detail.Sell);
        }
    }

    public void Make(int itemNo, int count)
    {
        if (count <= 0)
            return;

        var page = OpenTab(RecipeTab);
        hands.Tap(hands.Player.Find<RecipeCard>(card => card.Result.ItemNo == itemNo).Result);
        hands.Tap(page.Detail.Combine);
        var notice = hands.Player.Find<CombinationNotice>();
        hands.Type(notice.Count, count);
        hands.Tap(notice.Confirm);
    }

    private static bool IsSkillStone(int itemNo) => itemNo is >= ITEM_SKILL_UP_0 and <= ITEM_SKILL_UP_5;

    private static bool IsOnlyForSale(ItemInfo item) => item is { Type: ITEM_TYPE_ETC, Price: > 0 }
        && !Recipes.Any(recipe => recipe.Ingredients.Any(ingredient => ingredient.ItemNo == item.ItemNo));

    private void Use(int itemNo)
    {
        Spend(itemNo, Screen.Items.Detail.Use);
        // This item is answered by watching the advert on the offline earnings panel, where the
        // others end in cards to close.
        if (itemNo == ITEM_AUTO_OFFLINE_TWO)
            hands.Watch(hands.Player.Find<OfflineEarningsPanel>().Double);
        else
            hands.CloseCards();
    }

    private void Spend(int itemNo, Button how)
    {
        var page = OpenTab(HeldTab);
        hands.Tap(page.Items.Children.OfType<ItemTile>().Single(tile => tile.ItemNo == itemNo));
        hands.Tap(how);
        var notice = hands.Player.Find<ItemCountNotice>();
        // One piece is already counted, so 5 held take four taps. With 60 held the cap gives 39
        // taps, and 20 stay in the bag.
        for (var count = Math.Min(Held(itemNo), MostAtATime); count > 1; count--)
            hands.TapAgain(notice.Plus);
        hands.Tap(notice.Confirm);
    }

    private ItemListPanel OpenTab(int tab)
    {
        var page = hands.Open(Screen.Items);
        hands.Tap(page.Tabs[tab]);
        return page;
    }
}
