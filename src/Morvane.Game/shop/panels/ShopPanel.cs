/*
 * Joins the four shop pages under a tab bar and passes advert news on to them. Pages and Tabs run
 * in the same order, so one index selects a page and its tab. An advert slot can be offered in
 * several places, and the two advert methods write to each of them, so that callers need to know
 * just the slot. The caption binder at the end addresses widgets by child position, which makes
 * the order of children here and in the pages part of the contract.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>The menu's shop: summons, resources, packages and support skills under one tab bar.</summary>
public sealed class ShopPanel : Window
{
    private const float PageTop = 112;
    private const float TabPitch = 130;

    public ShopPanel()
    {
        // Pages must be set before Tabs, which makes one tab for each page. This order also fixes
        // the first number of the caption paths: 0 for summons up to 3 for support.
        Pages = [Summons, Resources, Packages, Support];
        // Tabs start 130 apart and are 126 wide, so they stand at 12, 142, 272 and 402 with gaps
        // of 4.
        Tabs = [.. Pages.Select((_, index) => new Tab { Wraps = false }.At(12 + index * TabPitch, 64, TabPitch - 4, 40))];
        // The pages go in first as children 0 to 3, which makes the bar child 4. Inside the bar
        // the mileage button comes before the last tab, so its caption is at 4/3/0 and the support
        // tab is at 4/4, not 4/3.
        this.With(Pages.Select(page => page.Fill(12, PageTop, 12, 12)))
            .With(
                new Widget().Across(0, PageTop).With(Tabs[0], Tabs[1], Tabs[2], Mileage.Dock(Align.TopRight, -10, 5), Tabs[3]),
                Kit.Title(Texts.Get("MainGame_4")))
            .Carrying(new ShopPanelUI());
    }

    public SummonPage Summons { get; } = new();
    public ResourcesPage Resources { get; } = new();
    public PackagesPage Packages { get; } = new();
    public SupportPage Support { get; } = new();
    public MileageButton Mileage { get; } = new();

    public IReadOnlyList<Widget> Pages { get; }

    /// <summary>The pages' tabs. The bottom menu binds them.</summary>
    public IReadOnlyList<Tab> Tabs { get; }

    /// <summary>Shows one page and marks its tab.</summary>
    public void ShowPage(int page) => Tab.Choose(Tabs, Pages, page);

    /// <summary>Writes an advert slot's rest wherever the slot is offered.</summary>
    public void ShowAdvertRest(int slot, string rest, bool isReady)
    {
        var tone = isReady ? Tone.Magic : Tone.Muted;
        // The crystal advert has a tile on the resources page, where the rest takes the place of a
        // price. The loop below still runs for this slot, to cover any summon buttons that offer
        // it.
        if (slot == SUMMON_ADS_CRYSTAL)
            Resources.AdvertPlace.Price.Show(rest, tone);
        foreach (var button in Summons.AdvertButtonsOf(slot))
            (button.Rest.Text, button.Tone) = (rest, tone);
    }

    public void ShowAdvertUses(int slot, string uses)
    {
        // This label belongs to the resources page but sits on the advert tile, in the corner
        // where other tiles have their mile badge.
        if (slot == SUMMON_ADS_CRYSTAL)
            Resources.AdvertUses.Text = uses;
        foreach (var button in Summons.AdvertButtonsOf(slot))
            button.Uses.Text = uses;
    }
}

/// <summary>Early, because the resources tab writes its amounts over the names of the coin products.</summary>
public sealed class ShopPanelUI() : EarlyCaptionBinder(
    ("4/0", "MainGame_5"),
    ("4/1", "MainGame_6"),
    ("4/2", "MainGame_7"),
    ("4/4", "MainGame_8"),
    ("4/3/0", "MileageShop"),
    ("0/1/0", "HeroType_0"),
    ("0/2/0", "HeroType_1"),
    Caption.Compound("0/0/0/0/0", "HeroType_0", "MainGame_5"),
    Caption.Compound("0/0/0/1/0", "WeaponType_0", "MainGame_5"),
    Caption.Compound("0/0/0/2/0", "HeroType_1", "MainGame_5"),
    Caption.Compound("0/0/0/3/0", "WeaponType_1", "MainGame_5"),
    ("0/0/0/4/0", "Quest0_5"),
    ("1/0/0/0/0/6", "Reward_0"),
    ("1/0/0/0/1/3", "Reward_1"),
    ("1/0/0/0/2/3", "Item_0"),
    ("1/0/0/0/1/0/2", "GoldItem_0"),
    ("1/0/0/0/1/1/2", "GoldItem_1"),
    ("2/1", "PurchaseLimit"),
    ("3/0/0/0/0/3", "MainGame_8"));
