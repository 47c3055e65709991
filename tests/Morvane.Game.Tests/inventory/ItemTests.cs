/*
 * Seeds the item table through Holding, acts through ItemManager or by taps on the item page, and
 * then compares what is saved with what the page shows. Stored reads the rows of the database and
 * Listed the tiles on the page, so a change that reaches only one of them is caught. Sales and
 * uses go through Confirm, and combinations through OpenCombination, which leaves the notice open
 * for the test to finish.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class ItemTests : MainSceneTest
{
    private const int UsableTab = 1;
    private const int RareTab = 2;
    private const int CombinationTab = 4;

    /// <summary>A recipe with two ingredients.</summary>
    private const int MixedRecipe = 4;

    private static ItemManager Items => ItemManager.instance;
    private static ItemListPanel Page => Screen.Items;
    /// <summary>
    /// In the order of the tiles, which is why tests compare it as a sequence. Tiles exist for the
    /// chosen tab only, so the page has to be open on the right one.
    /// </summary>
    private static IEnumerable<int> Listed => Page.Items.Children.OfType<ItemTile>().Select(tile => tile.ItemNo);

    /// <summary>
    /// Copied into an array on each read, so the numbers are those saved at that moment.
    /// </summary>
    private (int No, int ItemNo, int Count)[] Stored => [.. Player.Saved.All<ItemData>().Select(row => (row.No, row.ItemNo, row.Count))];

    [Fact]
    public void StacksAreMergedAtStartAndEveryChangeIsWritten()
    {
        // The two stacks of item 30 become one row of 3 + 4 = 7 under the first number, 0, while
        // item 1 keeps number 1.
        Begin(Holding((30, 3), (1, 5), (30, 4)));
        Assert.Equal([(0, 30, 7), (1, 1, 5)], Stored);

        // Six of item 1 are more than the five held, and zero is no use at all; both are refused
        // without a change. Using exactly five then frees number 1, which item 31 takes, and its
        // second gain joins the same row: 1 + 2 = 3. Item 30 falls to 7 - 7 = 0 but keeps its row.
        Assert.False(Items.onUseItem(1, 6));
        Assert.False(Items.onUseItem(2, 0));
        Assert.True(Items.onUseItem(1, 5));
        Items.addNewItemData(31);
        Items.addNewItemData(31, 2);
        Items.addNewItemData(30, -7);
        Assert.Equal([(0, 30, 0), (1, 31, 3)], Stored);

        // Opening the page is what removes the row left at zero, so code that reads the table
        // before that has to expect counts of 0.
        Player.TapMenu(Page);
        Assert.Equal([(1, 31, 3)], Stored);
    }

    [Fact]
    public void TabsFilterInTheOrderOfGainAndSelectTheFirst()
    {
        Begin(Holding((ITEM_GEM_FIRE, 1), (ITEM_DUNGEON_KEYS, 1), (ITEM_EQUIPUP_STONE, 1)));
        Items.onUseItem(ITEM_EQUIPUP_STONE, 1);
        Items.addNewItemData(ITEM_DRAGON_SCALES);

        Player.TapMenu(Page);
        // The used-up stone is not listed. The keys stand before the gem although the gem was
        // seeded first, and the scales, gained after the start, come last.
        Assert.Equal([ITEM_DUNGEON_KEYS, ITEM_GEM_FIRE, ITEM_DRAGON_SCALES], Listed);

        Player.Tap(Page.Tabs[UsableTab]);
        Assert.Equal([ITEM_DUNGEON_KEYS, ITEM_DRAGON_SCALES], Listed);
        // Changing the tab selects its first tile: the keys can be used, but their sell button is
        // shown greyed out.
        Assert.Equal((ITEM_DUNGEON_KEYS, true, false), (Page.Detail.Picture.ItemNo, Page.Detail.Use.Active, Page.Detail.Sell.Interactable));

        Player.Tap(Page.Tabs[RareTab]);
        Player.AssertSees("NoItems");
        Assert.False(Page.Detail.Sell.Active || Page.Detail.Use.Active);

        Player.Tap(Page.Close);
        Assert.False(Page.Active || Screen.Menu.ButtonOf(Page).IsChosen);
    }

    [Fact]
    public void ASalePaysInSixtyFourBitsAndNeverForMoreThanIsHeld()
    {
        Begin(Holding((ITEM_GEM_FIRE, 5)));
        // At this price three pieces bring 3,000,000,000, more than the 2,147,483,647 an int can
        // hold, so the sum must be a long all the way to the saved coins.
        ItemManager.InfoOf(ITEM_GEM_FIRE).Price = 1_000_000_000;
        Player.TapMenu(Page);
        Assert.Contains("\nPrice : ", Page.Detail.Description.Text);

        AssertGains(3_000_000_000, 0, () => Confirm(Page.Detail.Sell, pluses: 2));
        Player.AssertSees("WarnningMsg_47", 3_000_000_000);
        Assert.Equal((2, Account.Coin), (Stored[0].Count, Player.Saved.GetPlayerInt(PLAYER_COIN)));

        // Four taps on plus ask for five, but only two are left, so the sale stops at two and pays
        // 2,000,000,000. The row, the tile and the sell button go with the last piece.
        AssertGains(2_000_000_000, 0, () => Confirm(Page.Detail.Sell, pluses: 4));
        Assert.Empty(Stored);
        Assert.Empty(Listed);
        Assert.False(Page.Detail.Sell.Active);
    }

    [Fact]
    public void AnHourglassOpensTheOfflineEarnings()
    {
        Begin(Holding((ITEM_AUTO_OFFLINE_TWO, 3)));
        Player.TapMenu(Page);

        // One tap on plus makes it two hourglasses, which leaves one of the three.
        Confirm(Page.Detail.Use, pluses: 1);

        Assert.Equal(1, Held(ITEM_AUTO_OFFLINE_TWO));
        Assert.Contains(Player.Find<OfflineEarningsPanel>().Descendants().OfType<Label>(), label => label.Text.Contains("240"));
    }

    [Fact]
    public void KeyRingsAndScalesBecomeWhatTheyHold()
    {
        Begin(Holding((ITEM_DRAGON_SCALES, 10), (ITEM_DUNGEON_KEYS, 2)));
        var entries = Account.getPlayerDataInteger(PLAYER_GOLD_DUNGEON_COUNT);
        Player.TapMenu(Page);

        // Ten scales give ten jewels, whole or broken. How they divide is not fixed here, so the
        // two kinds are added up.
        Confirm(Page.Detail.Use, pluses: 9);
        Assert.Equal((0, 10), (Held(ITEM_DRAGON_SCALES), Held(ITEM_DRAGON_JEWEL) + Held(ITEM_DRAGON_BROKEN_JEWEL)));
        Assert.Contains(ITEM_DRAGON_BROKEN_JEWEL, Listed);

        ComeBack();
        Player.TapMenu(Page);
        Player.Tap(Page.Tabs[UsableTab]);
        Confirm(Page.Detail.Use, pluses: 1);
        // Two rings give two of each of four keys with consecutive item numbers. The gold dungeon
        // has no key item among them: its entries are a number in the player data and rise by the
        // same two.
        Assert.All(Enumerable.Range(ITEM_PROMOTION_KEY, 4), key => Assert.Equal(2, Held(key)));
        Assert.Equal(entries + 2, Account.getPlayerDataInteger(PLAYER_GOLD_DUNGEON_COUNT));
    }

    [Theory]
    [InlineData(ITEM_TREASURE_RING_B, TREASURE_TYPE_RING, GRADE_B)]
    [InlineData(ITEM_TREASURE_HAT_A, TREASURE_TYPE_HAT, GRADE_A)]
    public void ABoxDrawsATreasureOfItsSlotAndGrade(int box, int slot, int grade)
    {
        Begin(Holding((box, 1)));
        var owned = Player.Saved.GetTreasureData().Count();
        Player.TapMenu(Page);

        Confirm(Page.Detail.Use);
        // The treasure may be saved some time after the notice is confirmed, so the test waits for
        // the count to grow before it takes the last row as the one drawn.
        Player.WaitUntil(() => Player.Saved.GetTreasureData().Count() > owned, seconds: 10);

        var drawn = DBManager.instance.TreasureInfoList[Player.Saved.GetTreasureData().Last().TreasureNo];
        Assert.Equal((slot, grade), (drawn.Type, drawn.Grade));
        Assert.Empty(Listed);
    }

    /// <summary>
    /// The ingredients last for two results, so 50 is cut to 2. A typed 0 or a lone minus sign
    /// makes nothing, shows the other message and leaves the notice open. With one made, one
    /// portion of the first ingredient and two of the second remain.
    /// </summary>
    [Theory]
    [InlineData("1", 1)]
    [InlineData("50", 2)]
    [InlineData("0", 0)]
    [InlineData("-", 0)]
    public void ACombinationMakesTheTypedCountAsFarAsTheIngredientsGo(string typed, int made)
    {
        var (recipe, notice) = OpenCombination();

        Player.Type(notice.Count, typed);
        Player.Tap(notice.Confirm);

        Player.AssertSees(made > 0 ? "WarnningMsg_21" : "WarnningMsg_75");
        Assert.Equal(made == 0, notice.IsAlive);
        Assert.Equal(made, Held(recipe.Result));
        Assert.Equal([(2 - made) * recipe.Ingredients[0].Count, (3 - made) * recipe.Ingredients[1].Count],
            recipe.Ingredients.Select(need => Held(need.ItemNo)));
        // Making two uses up the first ingredient, whose row must then be gone, not kept at zero.
        Assert.DoesNotContain(Stored, row => row.Count == 0);
    }

    [Fact]
    public void TheCountStepsBetweenOneAndTheMaximumAndLostIngredientsRefuse()
    {
        var (recipe, notice) = OpenCombination();
        // From 1, minus stays at 1, maximum goes to 2, plus stays at 2 and minus returns to 1, so
        // both ends are tried.
        foreach (var (button, count) in new[] { (notice.Minus, "1"), (notice.Maximum, "2"), (notice.Plus, "2"), (notice.Minus, "1") })
        {
            Player.Tap(button);
            Assert.Equal(count, notice.Count.Text);
        }

        // Takes away both portions of the first ingredient while the notice is open. Its count was
        // worked out before that, so confirming has to check the holdings again.
        Items.addNewItemData(recipe.Ingredients[0].ItemNo, -2 * recipe.Ingredients[0].Count);
        Player.Tap(notice.Confirm);

        Player.AssertSees("WarnningMsg_20");
        Assert.Equal(0, Held(recipe.Result));
        // With ingredients without limit, only the recipe's own cap is left to bound the count.
        Assert.Equal(Recipe.MostAtOnce, recipe.MostFrom(_ => int.MaxValue));
    }

    /// <summary>
    /// Neither the maximum chosen before the first cancel nor the 7 typed before the second may
    /// carry over. The last confirmation proves that the shown 1 is also the count used.
    /// </summary>
    [Fact]
    public void EachCombinationNoticeStartsFromOne()
    {
        var (recipe, notice) = OpenCombination();
        Player.Tap(notice.Maximum);
        Player.Tap(notice.Cancel);

        Player.Tap(Page.Detail.Combine);
        notice = Player.Find<CombinationNotice>();
        Assert.Equal("1", notice.Count.Text);
        Player.Type(notice.Count, "7");
        Player.Tap(notice.Cancel);

        Player.Tap(Page.Detail.Combine);
        notice = Player.Find<CombinationNotice>();
        Assert.Equal("1", notice.Count.Text);
        Player.Tap(notice.Confirm);
        Assert.Equal(1, Held(recipe.Result));
    }

    /// <summary>
    /// Rows are numbered from 0 in the order given. Without arguments the table is replaced by an
    /// empty one.
    /// </summary>
    private static Action<DataService> Holding(params (int ItemNo, int Count)[] stacks) =>
        saved => saved.ReplaceTable(stacks.Select((stack, no) => new ItemData { No = no, ItemNo = stack.ItemNo, Count = stack.Count }));

    /// <summary>
    /// Needs an item selected whose opener can be tapped. Minus is tapped first so that counting
    /// starts from the bottom: the count is 1 + pluses, or what is held if that is less. The notice
    /// must also cover its opener, or a second tap could open another.
    /// </summary>
    private void Confirm(Widget opener, int pluses = 0)
    {
        Player.Tap(opener);
        Assert.False(Player.CanReach(opener));
        var notice = Player.Find<ItemCountNotice>();
        Player.Tap(notice.Minus);
        for (var i = 0; i < pluses; i++)
            Player.Tap(notice.Plus);
        Player.Tap(notice.Confirm);
    }

    /// <summary>With two results' worth of the first ingredient and three of the second.</summary>
    private (Recipe Recipe, CombinationNotice Notice) OpenCombination()
    {
        Begin(Holding());
        var recipe = new Recipe(DBManager.instance.CombItemInfoList[MixedRecipe]);
        foreach (var (index, need) in recipe.Ingredients.Index())
            Items.addNewItemData(need.ItemNo, (2 + index) * need.Count);

        Player.TapMenu(Page);
        Player.Tap(Page.Tabs[CombinationTab]);
        // No ingredients were given for the last recipe, so its combine button must be greyed out.
        // The card wanted is then found by position, which works only while the cards stand in the
        // order of the recipe numbers.
        Player.Tap(Player.FindAll<RecipeCard>()[^1].Result);
        Assert.False(Page.Detail.Combine.Interactable);
        Player.Tap(Player.FindAll<RecipeCard>()[MixedRecipe].Result);
        Player.Tap(Page.Detail.Combine);
        return (recipe, Player.Find<CombinationNotice>());
    }
}
