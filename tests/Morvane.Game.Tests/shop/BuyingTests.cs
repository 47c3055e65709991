/*
 * Buys with mileage points, crystals and dice, and checks that the price leaves and the goods
 * arrive in the save, or that a refusal changes neither. Expected amounts are worked out from the
 * DBManager tables instead of being written down, so they follow the game's data. Mileage orders
 * go through Choose, which needs the mileage page to be open.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class BuyingTests
{
    private const int StonesArticle = 1;

    [Fact]
    public void MilePointsBuyTheChosenCountOfItemsOrHeroCards()
    {
        const int Stranger = 19;
        // Removes the hero from the save, so that the cards bought later have to create his
        // record. He then has card points but is not owned.
        using var player = Player.Grown(saved => saved.Delete(saved.GetHeroesData().Single(hero => hero.HeroNo == Stranger)));
        var articles = DBManager.instance.MilePointInfoList;
        var stones = articles[StonesArticle];
        var cards = articles.Values.Single(row => row is { ItemType: MILE_TYPE_HERO, ItemType2: Stranger });
        var (miles, held) = (player.SavedMiles, player.SavedItems(stones.ItemType2));
        player.Tap(player.OpenShop().Mileage);
        // The page lists the articles in the table's order and leaves out the first one.
        Assert.Equal(articles.Keys.Skip(1), player.FindAll<MileItem>().Select(article => article.MileNo));

        // The taps must end at 3. A count that starts at 1 and can't go below it reads 1, 2, 3, 4,
        // 3.
        var order = Choose(player, stones.MileNo);
        foreach (var button in new[] { order.Minus, order.Plus, order.Plus, order.Plus, order.Minus, order.Buy })
            player.Tap(button);
        Assert.Equal(held + 3 * stones.ItemCount, player.SavedItems(stones.ItemType2));

        order = Choose(player, cards.MileNo);
        player.Type(order.Count, "2");
        player.Tap(order.Buy);
        var stranger = player.Saved.GetHeroesData().Single(hero => hero.HeroNo == Stranger);
        Assert.Equal((2 * cards.ItemCount, 0), (stranger.ExPoint, stranger.Own));
        Assert.Equal(miles - 3 * stones.MilePointCount - 2 * cards.MilePointCount, player.SavedMiles);
    }

    /// <summary>
    /// The first count is refused for its price: a product of that size can overflow an int, and a
    /// wrapped price might look affordable with 1,000 miles. Negative, zero and empty counts are
    /// invalid. The last row shows that a huge count is refused even when the player has two
    /// billion miles.
    /// </summary>
    [Theory]
    [InlineData(1_000, "143165577", "WarnningMsg_13")]
    [InlineData(1_000, "-3", "InvalidCount")]
    [InlineData(1_000, "0", "InvalidCount")]
    [InlineData(1_000, "", "InvalidCount")]
    [InlineData(2_000_000_000, "50000000", "InvalidCount")]
    public void AnUnsoundCountBuysNothing(int miles, string count, string refusal)
    {
        using var player = Player.Grown(saved => saved.SetPlayerInt(PLAYER_MILE_POINT, miles));
        var held = player.SavedItems(ITEM_EQUIPUP_STONE);
        player.Tap(player.OpenShop().Mileage);
        var order = Choose(player, StonesArticle);

        // Sets the text directly, without the typing step, so that the order itself has to cope
        // with it. Minus and Plus are tapped too, because they also start from this text.
        order.Count.Text = count;
        foreach (var button in new[] { order.Buy, order.Minus, order.Plus })
            player.Tap(button);

        player.AssertSees(refusal);
        Assert.Equal((miles, held), (player.SavedMiles, player.SavedItems(ITEM_EQUIPUP_STONE)));
    }

    [Fact]
    public void CrystalsBuyCoinsByLevelAndStonesButNothingUnknown()
    {
        using var player = Player.Grown();
        var products = DBManager.instance.InAppItemInfoList;
        var page = player.OpenShop(ShopSteps.ResourcesTab).Resources;
        var (coins, stones) = (Account.Coin, player.SavedItems(ITEM_EQUIPUP_STONE));
        // The coins grow by one table step for each level above 59: level 60 gives 2,400,000 plus
        // one step.
        var levelCoins = 2_400_000 + DBManager.instance.GameInfoList[GAMEINFO_SHOP_COIN].AsInt() * (GrownAccount.Level - 59);
        // Gives the product a name that the shop doesn't know. Tapping it must cost nothing, so
        // the crystals below fall by the prices of products 7 and 9 alone.
        products[10].itemName = "Item_1";

        foreach (var (section, position) in new[] { (1, 1), (2, 0), (2, 1) })
            player.Tap(Assert.IsType<ResourcePlace>(page.PlaceAt(section, position)));

        Assert.Equal(GrownAccount.Crystals - products[7].ShopPrice - products[9].ShopPrice, player.SavedCrystals);
        Assert.Equal(stones + int.Parse(products[9].itemCount), player.SavedItems(ITEM_EQUIPUP_STONE));
        player.AssertSees("WarnningMsg_47", levelCoins);
        // A lower bound, so coins gained in other ways during the test do no harm.
        Assert.True(player.Saved.GetPlayerInt(PLAYER_COIN) >= coins + levelCoins);
    }

    [Fact]
    public void SupportChargesCostFiveThousandCrystalsOrDice()
    {
        // With 9,999 of each currency the first purchase leaves 4,999, one short of a second. Four
        // taps therefore give two charges and two different refusals.
        using var player = Player.Grown(saved => saved.SetPlayerInt(PLAYER_CRYSTAL, 9_999));
        ItemManager.instance.addNewItemData(ITEM_OPTION_DICE, 9_999 - player.SavedItems(ITEM_OPTION_DICE));
        var charges = player.SavedItems(ITEM_HELP_STOP);
        var page = player.OpenShop(ShopSteps.SupportTab).Support;

        foreach (var button in new[] { page.BuyForCrystals, page.BuyForDice, page.BuyForCrystals, page.BuyForDice })
            player.Tap(button);

        Assert.Equal((4_999, 4_999), (player.SavedCrystals, player.SavedItems(ITEM_OPTION_DICE)));
        Assert.Equal(charges + 2, player.SavedItems(ITEM_HELP_STOP));
        player.AssertSees("WarnningMsg_0");
        player.AssertSees("WarnningMsg_37");
    }

    /// <summary>
    /// Looks the panel up again for every order, since each choice of an article opens it for that
    /// article.
    /// </summary>
    private static MileSelItemPanel Choose(Player player, int mileNo)
    {
        player.Tap(player.Find<MileItem>(article => article.MileNo == mileNo));
        return player.Find<MileSelItemPanel>();
    }
}
