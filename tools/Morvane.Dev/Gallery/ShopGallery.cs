/*
 * Lists the shots of the shop: its tabs, summon results, packages, mileage articles and odds. Most
 * steps start from OpenShop, whose result gives access to the buttons, and the helpers build on
 * one another: ClaimPackage needs the inbox from OpenInboxWithPackages, which needs the packages
 * taken by TakeAllPackages. Summon progress and the heroes held are written into the saved rows by
 * the two Begin methods before play starts. Some result and odds panels are opened by direct calls
 * on their managers instead.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Dev;

/// <summary>The shop's tabs, the summon results, the odds and the advert card.</summary>
internal sealed class ShopGallery : IGallery
{
    /// <summary>
    /// Seconds after which the results of 11, 22 and 44 are pictured. "shop-result-turning" waits
    /// only 0.9, to catch the cards on their way.
    /// </summary>
    private const double AllTurned = 4;

    public IEnumerable<Shot> Shots =>
    [
        new("shop-summon", player => player.OpenShop()) { Begin = WithSummonProgress },
        new("shop-summon-archers", player => player.Tap(player.OpenShop().Summons.ArcherTab)) { Begin = WithSummonProgress },
        new("shop-advert", player => player.Tap(player.OpenShop().Summons.HeroEntry.Advert)) { Settle = 2 },
        new("shop-result-1", player => Summon(player, SUMMON_HERO, button: 0)) { Begin = WithOneHero, Settle = 2 },
        new("shop-result-turning", player => Summon(player, SUMMON_TREASURE, button: 1)) { Begin = WithSummonProgress, Settle = 0.9 },
        new("shop-result-11", player => Summon(player, SUMMON_HERO, button: 1)) { Settle = AllTurned },
        new("shop-result-22", player => Summon(player, SUMMON_WEAPON, button: 2)) { Settle = AllTurned },
        new("shop-result-44", player => Summon(player, SUMMON_TREASURE, button: 3)) { Begin = WithSummonProgress, Settle = AllTurned },
        new("shop-result-items", _ => ShopManager.instance.onUseRandomItem(ITEM_DRAGON_SCALES, 40, 17, 1, 16, 1, 10)) { Settle = 2 },
        new("shop-resources", player => player.OpenShop(ShopSteps.ResourcesTab)),
        new("shop-packages", player => player.OpenShop(ShopSteps.PackagesTab)),
        new("shop-packages-empty", TakeAllPackages) { Settle = 3 },
        new("shop-inbox", OpenInboxWithPackages) { Settle = 3 },
        new("shop-delivery", ClaimPackage) { Settle = 3 },
        new("shop-support", player => player.OpenShop(ShopSteps.SupportTab)),
        new("shop-mileage", player => player.Tap(player.OpenShop().Mileage)),
        new("shop-mileage-item", player => ChooseArticle(player, mileNo: 7)),
        new("shop-mileage-hero", player => ChooseArticle(player, mileNo: 12)),
        new("shop-odds-heroes", player => player.Tap(player.OpenShop().Summons.HeroEntry.Odds)),
        new("shop-odds-grades", player => player.Tap(player.OpenShop().Summons.EntryOf(SUMMON_TREASURE).Odds)),
        new("shop-odds-options", _ => ProbabilityManager.instance.onOpenProbabilityPanel(PROB_TYPE_PROOPTION)),
        new("shop-odds-option-detail", player =>
        {
            // The detail is reached from a button inside the options panel, so that panel has to
            // be open before it can be found and tapped.
            ProbabilityManager.instance.onOpenProbabilityPanel(PROB_TYPE_PROOPTION);
            player.Tap(player.Find<ProbabilityPanel>().OptionDetail);
        }),
    ];

    /// <summary>
    /// GrownWith returns a function, which is called at once with the setup, so that this method
    /// itself fits Begin.
    /// </summary>
    private static Player WithSummonProgress(PlayerSetup setup) => Shot.GrownWith(saved =>
    {
        saved.UpdateSummonData(new SummonData { SummonNo = SUMMON_HERO, Level = 4, Count = 320, GetGift = 3 });
        saved.UpdateSummonData(new SummonData { SummonNo = SUMMON_TREASURE, Level = 9, Count = 412, GetGift = -1 });
        // A number and a text are both stored under PLAYER_ADS_WEAPON, so this line and the next
        // set two values for one key.
        saved.SetPlayerInt(PLAYER_ADS_WEAPON, 2_700);
        saved.SetPlayerText(PLAYER_ADS_WEAPON, "2");
    })(setup);

    private static Player WithOneHero(PlayerSetup setup) => Shot.GrownWith(saved =>
    {
        // Hero 10 is the one left as he was. The others are reduced to cards and keep their
        // experience points.
        foreach (var hero in saved.GetHeroesData().Where(hero => hero.HeroNo != 10))
            saved.HoldOnlyCards(hero.HeroNo, hero.ExPoint);
    })(setup);

    /// <summary>
    /// The button is an index from 0. In the hero entry, 0 gives the result of 1 and 1 that of 11;
    /// the shots use 2 for 22 and 3 for 44.
    /// </summary>
    private static void Summon(Player player, int kind, int button) => player.Tap(player.OpenShop().Summons.EntryOf(kind).Buttons[button]);

    private static void TakeAllPackages(Player player)
    {
        var shop = player.OpenShop(ShopSteps.PackagesTab);
        // ToList fixes the number of passes before the first tap, since taking a package changes
        // the rows. Each pass taps whichever row is then first: with three packages, the loop runs
        // three times and ends on an empty list.
        foreach (var _ in shop.Packages.Rows.ToList())
            player.Tap(shop.Packages.Rows.First());
    }

    /// <summary>
    /// The shop is closed before the mail button is tapped, as that button belongs to the screen
    /// behind it.
    /// </summary>
    private static void OpenInboxWithPackages(Player player)
    {
        TakeAllPackages(player);
        player.CloseShop();
        player.Tap(Screen.MailButton);
    }

    /// <summary>
    /// Needs at least one row in the inbox, because First throws on an empty list.
    /// </summary>
    private static void ClaimPackage(Player player)
    {
        OpenInboxWithPackages(player);
        player.Tap(player.Find<InboxPanel>().Rows.First().Receive);
    }

    /// <summary>
    /// Finds the article by its MileNo and not by its position, so the order of the list does not
    /// matter. Plus is pressed once, so the picture shows the count after one step up.
    /// </summary>
    private static void ChooseArticle(Player player, int mileNo)
    {
        player.Tap(player.OpenShop().Mileage);
        player.Tap(player.Find<MileItem>(article => article.MileNo == mileNo));
        player.Tap(player.Find<MileSelItemPanel>().Plus);
    }
}
