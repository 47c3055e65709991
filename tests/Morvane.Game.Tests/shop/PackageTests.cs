/*
 * Follows a package from the shop to the inbox and into the save. Take records a purchase on the
 * back-end, which becomes a post, and Claim receives that post and returns the cards it gave. The
 * tests break single calls on the player's link or restart the game in between, and then check
 * that the goods came exactly once and that Offered lists what may still be bought. The last ones
 * cover repeat limits, dates and product names.
 */
using Morvane.Services;
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class PackageTests
{
    private const string Free = "packagefree";
    private const string NoAdverts = "packageadsremove";
    private const string Monthly = "packagemonthly";

    [Fact]
    public void APackageArrivesExactlyOnceWhicheverCallFails()
    {
        using var player = Player.Grown();
        var rewards = ProductReward.AllOf(DBManager.instance.InAppItemInfoList.Values.Single(row => row.GoogleProductID == Free)).ToList();

        // The purchase isn't recorded, so there must be no thanks and no post, and the package has
        // to stay on offer for the second Take.
        player.Link.Fail(Operations.InsertRow, times: 1);
        Take(player, Free);
        Assert.False(player.Sees(Texts.Get("IAPFree")));
        Assert.Empty(IAPManager.instance.getIapPostDataList());

        Take(player, Free);
        player.AssertSees("IAPFree");
        Assert.DoesNotContain(Free, Offered(player));
        player.Restart();

        // Receiving marks the record on the back-end before anything is handed out. When that
        // update fails, the player gets no cards and no crystals, and the post stays for another
        // try.
        player.Link.Fail(Operations.UpdateRow, times: 1);
        Assert.Empty(Claim(player, Free));
        Assert.Equal(GrownAccount.Crystals, player.SavedCrystals);

        var post = Assert.Single(IAPManager.instance.getIapPostDataList());
        Assert.Equal(rewards.Select(reward => reward.Picture), Claim(player, Free).Cast<GoodsCard>().Select(card => card.Picture));
        // Receives the same post a second time. The crystals checked after the restart must
        // contain the reward once.
        ShopManager.instance.receiveIAP(post.inDate, post.content);
        player.Restart();
        Assert.Equal(GrownAccount.Crystals + rewards[0].Amount, player.SavedCrystals);
        Assert.Empty(IAPManager.instance.getIapPostDataList());
        Assert.DoesNotContain(Free, Offered(player));
    }

    [Fact]
    public void APackageArrivesExactlyOnceWhenTheBackEndActsButItsAnswersAreLost()
    {
        using var player = Player.Grown();
        var crystals = ProductReward.AllOf(DBManager.instance.InAppItemInfoList.Values.Single(row => row.GoogleProductID == NoAdverts))
            .Single(reward => reward.Name == Gifts.Crystals).Amount;

        // The row is stored, but the game hears of a failure and still offers the package. The
        // second Take must find that row instead of adding another.
        player.Link.LoseAnswer(Operations.InsertRow);
        Take(player, NoAdverts);
        Take(player, NoAdverts);
        Assert.Single(IAPManager.instance.getIAPList());
        Assert.DoesNotContain(NoAdverts, Offered(player));

        // The record is already marked as received while the player has nothing. It must remain
        // claimable after the restart, or the goods would be lost.
        player.Link.LoseAnswer(Operations.UpdateRow);
        Assert.Empty(Claim(player, NoAdverts));
        player.Restart();
        Assert.Equal((GrownAccount.Crystals, false), (player.SavedCrystals, IAPManager.instance.GetRemoveAds()));

        Assert.NotEmpty(Claim(player, NoAdverts));
        player.Restart();
        Assert.Equal((GrownAccount.Crystals + crystals, true), (player.SavedCrystals, IAPManager.instance.GetRemoveAds()));
        Assert.Empty(IAPManager.instance.getIAPList());
    }

    [Fact]
    public void RemovedAdvertsAndNewPostsSurviveAFailedReadOfTheRecords()
    {
        using var player = Player.Grown(saved => saved.SetPlayerInt(PLAYER_ADS_HERO, 3_000));
        Take(player, NoAdverts);
        // Buying alone doesn't remove the adverts; that takes effect when the post is received.
        Assert.False(IAPManager.instance.GetRemoveAds());
        Claim(player, NoAdverts);

        // The new purchase is stored while the records can't be read back. What the game already
        // knew, and the purchase just made, must still keep both packages off the list.
        player.Link.Fail(Operations.ReadRows);
        Assert.True(IAPManager.instance.InsertIAPurchase(Monthly));
        player.Link.Mend();
        Assert.Empty(Offered(player).Intersect([NoAdverts, Monthly]));

        var offer = player.OpenSummon(SUMMON_HERO).Advert;
        // With adverts removed the offer shows "Free" instead of a rest, and a tap gives the cards
        // without an advert.
        player.WaitUntil(() => offer.Rest.Text == "Free", seconds: 3);
        player.Tap(offer);
        Assert.False(player.Sees<AdvertCard>());
        Assert.Equal(11, player.TakeCards().Count);

        var miles = player.SavedMiles;
        Claim(player, Monthly);
        // Mileage points come with the claim, not with the purchase. An unknown product would make
        // the expected value null and fail the test.
        Assert.Equal(miles + IAPManager.instance.getInAppItemInfoByProductId(Monthly)?.MilePoint, player.SavedMiles);
    }

    [Fact]
    public void OldRecordsStillCountAfterManyPurchases()
    {
        using var player = Player.Grown();
        Take(player, Free);
        var pack = Assert.IsType<ResourcePlace>(player.OpenShop(ShopSteps.ResourcesTab).Resources.PlaceAt(0, 1));
        // Piles 55 newer records on top of the free package's. Reading back just the latest ones
        // would lose the oldest and offer the package again.
        for (var i = 0; i < 55; i++)
            player.Tap(pack);
        player.Restart();

        Assert.Equal(56, IAPManager.instance.getIapPostDataList().Count);
        Assert.DoesNotContain(Free, Offered(player));
    }

    [Fact]
    public void ARecordOfAVanishedProductHasNoPostAndStaysPending()
    {
        using var player = Player.Grown();
        IAPManager.instance.InsertIAPurchase("packageretired");
        Take(player, Monthly);
        Assert.Equal([Monthly], IAPManager.instance.getIapPostDataList().Select(post => post.content));

        // The record of the unknown product is still pending, although it makes no post. Receiving
        // it directly must not settle it, and it has to be there after a fresh read.
        var (inDate, record) = IAPManager.instance.getIAPList().Single(pending => pending.Value.GoogleProductID != Monthly);
        ShopManager.instance.receiveIAP(inDate, record.GoogleProductID);
        IAPManager.instance.GetIAPurchase();
        Assert.Contains(inDate, IAPManager.instance.getIAPList());
    }

    /// <summary>
    /// Limits go by calendar day or month, not by hours passed: 23:59 to 00:00 is a new day after
    /// one minute, and January 31 to February 1 is a new month. The year counts too, so the same
    /// day or month a year later is allowed. The date 2022-01-01 doesn't count as taken. A one-time
    /// product stays refused after ten years, and repeat type 4 has no limit.
    /// </summary>
    [Theory]
    [InlineData(IAP_REPEAT_ONEPERDAY, "2025-05-05 00:01", "2025-05-05 23:59", false)]
    [InlineData(IAP_REPEAT_ONEPERDAY, "2025-05-05 23:59", "2025-05-06 00:00", true)]
    [InlineData(IAP_REPEAT_ONEPERDAY, "2025-05-05", "2026-05-05", true)]
    [InlineData(IAP_REPEAT_ONEPERDAY, "2022-01-01", "2022-01-01", true)]
    [InlineData(IAP_REPEAT_ONEPERMONTH, "2025-03-15", "2025-03-31", false)]
    [InlineData(IAP_REPEAT_ONEPERMONTH, "2025-01-31", "2025-02-01", true)]
    [InlineData(IAP_REPEAT_ONEPERMONTH, "2025-03-15", "2026-03-01", true)]
    [InlineData(IAP_REPEAT_ONETIME, "2020-01-01", "2030-01-01", false)]
    [InlineData(4, "2025-05-05", "2025-05-05", true)]
    public void RepeatLimitsFollowTheCalendar(int repeatType, string taken, string now, bool isAllowed) =>
        Assert.Equal(isAllowed, RepeatLimits.Allow(repeatType, [DateTime.Parse(taken)], DateTime.Parse(now)));

    [Fact]
    public void APurchasePostShowsTheDateAWeekOnLikeEveryPostAndIsStillOfferedAfterIt()
    {
        using var player = Player.Grown();
        var taken = QuestManager.instance.getCurDateTime();
        Take(player, Free);
        player.CloseShop();

        // Goes one day past the date that the post shows, so the post must outlive it.
        player.World.Skip(TimeSpan.FromDays(8));
        player.Wait(2);
        player.Tap(Screen.MailButton);

        var rows = player.Find<InboxPanel>().Rows.ToList();
        var purchase = rows.Single(player.Find<Label>(label => label.Text == Texts.Get(Free)).IsWithin);
        // Labels that aren't dates parse to null and are dropped by OfType, and Single then
        // demands exactly one date in the row.
        var shown = purchase.Descendants().OfType<Label>().Select(label => ClockText.Parse(label.Text)).OfType<DateTime>().Single();
        var week = TimeSpan.FromDays(7);
        Assert.InRange(shown - taken, week - TimeSpan.FromSeconds(1), week + TimeSpan.FromMinutes(1));
        var hourglass = Sprites.Find("UI/Icon/Hourglass");
        Assert.All(rows, row => Assert.Contains(row.Descendants().OfType<Image>(), image => image.Sprite == hourglass));

        player.Tap(player.Find<InboxPanel>().Close);
        Assert.NotEmpty(Claim(player, Free));
    }

    [Theory]
    [InlineData(LANGUAGE_KOREAN)]
    [InlineData(LANGUAGE_ENGLISH)]
    [InlineData(LANGUAGE_VIETNAM)]
    [InlineData(LANGUAGE_THAILAND)]
    public void EveryProductGoesByOneNameInTheShopAndInTheInbox(int language)
    {
        using var player = Player.Grown();
        var texts = Lang.Load(language).Strings;

        foreach (var product in DBManager.instance.InAppItemInfoList.Values.Where(row => row.GoogleProductID != ""))
        {
            // The inbox names a purchase by its id; the packages tab by the id and "_".
            var inInbox = texts.GetValueOrDefault(product.GoogleProductID);
            Assert.False(string.IsNullOrWhiteSpace(inInbox), $"{product.GoogleProductID} has no name");
            // A package must have the second text as well: without it the lookup gives null, which
            // differs from the name just checked.
            if (texts.ContainsKey($"{product.GoogleProductID}_") || product.ProductType == IAP_PRODUCT_PACKAGE)
                Assert.Equal(inInbox, texts.GetValueOrDefault($"{product.GoogleProductID}_"));
        }
    }

    /// <summary>
    /// Leaves the shop open on the packages tab; Claim closes it when needed.
    /// </summary>
    private static IEnumerable<string> Offered(Player player) =>
        player.OpenShop(ShopSteps.PackagesTab).Packages.Rows.Select(row => row.ProductId);

    /// <summary>
    /// Single throws when the product isn't on offer, so a Take also proves that it could still be
    /// bought.
    /// </summary>
    private static void Take(Player player, string productId) =>
        player.Tap(player.OpenShop(ShopSteps.PackagesTab).Packages.Rows.Single(row => row.ProductId == productId));

    /// <summary>
    /// Finds the post by the product's name in its row and receives it. The list is empty when the
    /// claim failed. The shop is closed first and the inbox afterwards, so that the next step
    /// starts from the main screen.
    /// </summary>
    private static List<SummonCard> Claim(Player player, string productId)
    {
        if (player.Sees<ShopPanel>())
            player.CloseShop();
        player.Tap(Screen.MailButton);
        var inbox = player.Find<InboxPanel>();
        var title = player.Find<Label>(label => label.Text == Texts.Get(productId));
        player.Tap(inbox.Rows.Single(title.IsWithin).Receive);

        var cards = player.TakeCards();
        player.Tap(inbox.Close);
        return cards;
    }
}
