/*
 * Buys summons with crystals, watches summon adverts and trades mile points for hero cards.
 * MostNeglected chooses the kind from the totals in mSpent, which Buy updates, so SpendCrystals
 * and Summon share one balance for as long as this object lives. Purchases and adverts both end in
 * Collect, which clears the cards and claims a gift if one is marked.
 */
using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>Spends crystals on summons, in fixed shares, and mile points on the team's cards.</summary>
internal sealed class Summoning(Hands hands)
{
    /// <summary>
    /// Weights, not percentages. MostNeglected looks up each kind it compares, so a kind without an
    /// entry here would throw.
    /// </summary>
    private static readonly Dictionary<SummonKind, int> Shares = new()
    {
        [SummonKind.Wizard] = 2,
        [SummonKind.Archer] = 2,
        [SummonKind.Treasure] = 4,
        [SummonKind.Wand] = 1,
        [SummonKind.Bow] = 1,
    };

    private readonly Dictionary<SummonKind, long> mSpent = SummonKind.All.ToDictionary(kind => kind, _ => 0L);

    public void SpendCrystals()
    {
        // Stops as soon as the most neglected kind cannot be paid, even if another is cheaper,
        // which keeps the shares intact.
        while (MostNeglected(SummonKind.All) is var kind && Account.Crystal >= SummonBatch.Small.PriceOf(kind))
            Buy(kind, Account.Crystal >= 3 * SummonBatch.Large.PriceOf(kind) ? SummonBatch.Large : SummonBatch.Small);
    }

    /// <summary>Buys one batch towards so many cards of the kinds that count towards <paramref name="tally"/>, if it can be paid.</summary>
    public bool Summon(SummonTally tally, int cards)
    {
        var kind = MostNeglected(SummonKind.All.Where(kind => kind.Tally == tally));
        var batch = cards > SummonBatch.Small.Cards / 2 ? SummonBatch.Small : SummonBatch.Single;
        if (Account.Crystal < batch.PriceOf(kind))
            return false;

        Buy(kind, batch);
        return true;
    }

    public void WatchAdverts()
    {
        foreach (var slot in AdsSlot.All.Where(slot => slot is { Rest: 0, UsesLeft: > 0, No: not SUMMON_ADS_CRYSTAL }))
        {
            // An advert costs no crystals, so mSpent stays as it is.
            var entry = EntryOf(MostNeglected(SummonKind.All.Where(kind => kind.AdsSlot == slot.No)));
            hands.Watch(entry.Advert);
            Collect(entry);
        }
    }

    /// <summary>Brings one hero after another to the next promotion, which is worth far more than the card levels before it.</summary>
    public void SpendMilePoints()
    {
        // Lowest promotion first, then heroes who still lack cards (false sorts before true), then
        // the fewest cards missing.
        var hero = Team.MinBy(hero => (hero.Promotion, CardsToPromotion(hero) <= 0, CardsToPromotion(hero)));
        var article = DBManager.instance.MilePointInfoList.Values
            .First(article => article.ItemType == MILE_TYPE_HERO && article.ItemType2 == hero?.HeroNo);
        // Rounds up to whole articles: 25 cards at 10 each give (25 + 9) / 10 = 3.
        var wanted = hero is null ? 0 : (CardsToPromotion(hero) + article.ItemCount - 1) / article.ItemCount;
        var count = Math.Min(wanted, Account.Milepoint / article.MilePointCount);
        if (count <= 0)
            return;

        hands.Tap(hands.Open(Screen.Shop).Mileage);
        hands.Tap(hands.Player.Find<MileItem>(item => item.MileNo == article.MileNo));
        var order = hands.Player.Find<MileSelItemPanel>();
        hands.Type(order.Count, count);
        hands.Tap(order.Buy);
        hands.Tap(hands.Player.Find<MileagePanel>().Close);
    }

    /// <summary>
    /// Counts the cards to leave each level from the present one through the step's own. From level
    /// 3 to a step at 5 that is levels 3, 4 and 5, less the cards in hand. Below zero means more
    /// than enough.
    /// </summary>
    private static int CardsToPromotion(HeroesData hero) => PromotionStep.NextFor(hero) is { } step
        ? Enumerable.Range(hero.ExLevel, step.CardLevel + 1 - hero.ExLevel).Sum(CardLevels.CardsToLeave) - hero.ExPoint
        : 0;

    /// <summary>
    /// Compares spending per share: 400 on a share of 4 gives 100 and goes before 150 on a share of
    /// 1. Ties go to the kind listed first.
    /// </summary>
    private SummonKind MostNeglected(IEnumerable<SummonKind> kinds) => kinds.OrderBy(kind => mSpent[kind] / Shares[kind]).First();

    private void Buy(SummonKind kind, SummonBatch batch)
    {
        var entry = EntryOf(kind);
        hands.Tap(entry.Buttons.Single(button => button.Batch == batch));
        mSpent[kind] += batch.PriceOf(kind);
        Collect(entry);
    }

    private void Collect(SummonEntry entry)
    {
        hands.CloseCards();
        if (entry.Progress.GiftMarker.IsActiveInTree)
            hands.Tap(entry.Progress.Claim);
    }

    private SummonEntry EntryOf(SummonKind kind)
    {
        var page = hands.Open(Screen.Shop).Summons;
        // The entry is inactive while the other tab is shown, so it has to be switched before
        // anything is tapped.
        if (!page.EntryOf(kind.No).Active)
            hands.Tap(page.WizardTab.IsChosen ? page.ArcherTab : page.WizardTab);
        return page.EntryOf(kind.No);
    }
}
