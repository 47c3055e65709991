/*
 * Checks buying summons in the shop: what each button costs and grants, how automatic repeats end,
 * how levels and gifts move on, and what the overlay lets a player do. Each test prepares a saved
 * file through Player.Grown, opens an entry with OpenSummon, taps its buttons and compares the
 * saved file with the cards shown. The result overlay has to be awaited and closed before the next
 * purchase, which TakeCards does in one step. Holdings, Shown and Sum put owned goods and dealt
 * cards under the same keys, so the two can be added and compared.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class SummonTests
{
    private const string Click = "Effect/2";
    private const string Reward = "Effect/3";

    /// <summary>
    /// Heroes and archers share one purchase counter, and so do weapons and bows, while the summon
    /// row is kept per kind. The price is per paid card, not per card dealt.
    /// </summary>
    [Theory]
    [InlineData(SUMMON_HERO, 100, PLAYER_SHOP_HERO)]
    [InlineData(SUMMON_ARCHER, 100, PLAYER_SHOP_HERO)]
    [InlineData(SUMMON_TREASURE, 100, PLAYER_SHOP_TREASURE)]
    [InlineData(SUMMON_WEAPON, 300, PLAYER_SHOP_WEAPON)]
    [InlineData(SUMMON_BOW, 300, PLAYER_SHOP_WEAPON)]
    public void EverySizeCostsItsPriceAndGrantsWhatItsCardsShow(int kind, int cardPrice, int counter)
    {
        // A GetGift of -1 means no gift is waiting, so no gift miles can blur the count of miles
        // below.
        using var player = Player.Grown(saved => saved.InsertOrReplace(new SummonData { SummonNo = kind, Level = 5, GetGift = -1 }));
        var entry = player.OpenSummon(kind);

        // Each larger size deals one free card for every ten paid: 11 hero cards cost 10 * 100 =
        // 1,000 crystals, and 44 weapons cost 40 * 300 = 12,000.
        foreach (var (button, (size, paid)) in entry.Buttons.Zip([(1, 1), (11, 10), (22, 20), (44, 40)]))
        {
            // The balances are read again in every round, before the tap, because the purchases
            // pile up in the same saved file.
            var (crystals, miles, count) = (player.SavedCrystals, player.SavedMiles, player.SavedSummon(kind).Count);
            var (counted, before) = (player.Saved.GetPlayerInt(counter), Holdings(player));
            player.Tap(button);
            var cards = player.TakeCards();

            Assert.Equal(size, cards.Count);
            // Adding the dealt cards to the earlier holdings must give the new holdings exactly,
            // so a card shown but not saved, or saved but not shown, fails here.
            Assert.Equal(Sum([.. before, .. cards.Select(Shown)]), Holdings(player));
            Assert.All(cards, card => Assert.Equal(kind, KindOf(card)));
            // Miles follow the cards dealt and not the cards paid for, so the free cards earn them
            // too.
            Assert.Equal((crystals - paid * cardPrice, miles + size), (player.SavedCrystals, player.SavedMiles));
            Assert.Equal((count + size, counted + size), (player.SavedSummon(kind).Count, player.Saved.GetPlayerInt(counter)));
        }
    }

    [Fact]
    public void ThePaidButtonsAndTheResultsButtonsClickOnceEach()
    {
        // The eleven cards take 1,000 of the 1,099 crystals. The 99 left are one short of a single
        // card, so the later purchase taps can't pay and give the click without the reward sound.
        using var player = Player.Grown(saved => saved.SetPlayerInt(PLAYER_CRYSTAL, 1_099));
        var entry = player.OpenSummon(SUMMON_HERO);

        Assert.Equal([Click, Reward], TapAndHear(player, entry.Buttons[1]));
        var result = player.AwaitResult();
        Assert.Equal([Click], TapAndHear(player, result.AutoSummon));
        Assert.Equal([Click], TapAndHear(player, result.AutoSummon));
        Assert.Equal([Click], TapAndHear(player, result.ContinueButtonsOf(SUMMON_HERO).First()));
        Assert.Equal([Click], TapAndHear(player, player.AwaitResult().Close));
        Assert.Equal([Click], TapAndHear(player, entry.Buttons[0]));
    }

    [Fact]
    public void ARefusedSummonTakesNothing()
    {
        // Eleven hero cards cost 1,000, so this is one crystal short.
        using var player = Player.Grown(saved => saved.SetPlayerInt(PLAYER_CRYSTAL, 999));
        player.Tap(player.OpenSummon(SUMMON_HERO).Buttons[1]);
        // The manager is called directly as well, so the refusal has to hold without the button in
        // front of it.
        ShopManager.instance.runLottoHero(2);

        player.AssertSees("WarnningMsg_0");
        Assert.False(player.Sees<ShopResultPanel>());
        Assert.Equal(999, player.SavedCrystals);
    }

    /// <summary>
    /// The bow row starts with 25,500: 3,000 for the first 11 leaves 22,500, then 44 cards for
    /// 12,000, 22 for 6,000 and 11 for 3,000 leave 1,500, too little for another 11. The archer row
    /// repeats 11 cards for 1,000 twice and stops at 999.
    /// </summary>
    [Theory]
    [InlineData(SUMMON_ARCHER, 1, 1_000 + 2_999, 11 + 22, 999)]
    [InlineData(SUMMON_TREASURE, 2, 1_000 + 2_000 + 4_000, 11 + 66, 0)]
    [InlineData(SUMMON_BOW, 3, 3_000 + 12_000 + 10_500, 11 + 44 + 22 + 11, 1_500)]
    public void AutoSummonRepeatsOrStepsDownUntilTheCrystalsRunOut(int kind, int size, int crystals, int cards, int left)
    {
        using var player = Player.Grown(saved =>
        {
            saved.SetPlayerInt(PLAYER_CRYSTAL, crystals);
            saved.InsertOrReplace(new SummonData { SummonNo = kind, Level = 7, GetGift = -1 });
        });
        player.Tap(player.OpenSummon(kind).Buttons[1]);
        var result = player.AwaitResult();

        player.Tap(result.AutoSummon);
        // The size in the test data counts from one, the buttons from zero.
        player.Tap(result.ContinueButtonsOf(kind).ElementAt(size - 1));
        // The tick box must stay within reach while the repeats run, although the overlay can't be
        // closed yet.
        Assert.True(player.CanReach(result.AutoSummon));
        player.AwaitResult();

        Assert.Equal((cards, left), (player.SavedSummon(kind).Count, player.SavedCrystals));
        // The box clears itself when the crystals no longer cover a run.
        Assert.False(result.AutoSummon.IsTicked);
    }

    [Fact]
    public void CardsTurnOneByOneAndTheOverlayHoldsUntilAllAreDealt()
    {
        using var player = Player.Grown();
        var entry = player.OpenSummon(SUMMON_WEAPON);
        player.Tap(entry.Buttons[1]);
        // Find is used instead of AwaitResult, because the overlay is needed while the cards are
        // still being dealt and its close button is not yet active.
        var result = player.Find<ShopResultPanel>();

        ShopManager.instance.closeHeroPanel();
        Assert.True(result.Active);
        Assert.False(player.CanReach(entry.Buttons[0]));

        var turned = new List<int>();
        // The condition doubles as a recorder: each check notes how many cards are face up, and
        // the wait ends at 11.
        player.WaitUntil(() =>
        {
            turned.Add(result.Cards.Count(card => card.IsFaceUp));
            return turned[^1] == 11;
        });
        // The expected counts are 0 to 11. Distinct drops checks that saw no new card, while two
        // cards turning between checks would skip a number and fail.
        Assert.Equal(Enumerable.Range(0, 12), turned.Distinct());
    }

    [Fact]
    public void APlayerWithOneHeroGetsTheNextOneWhole()
    {
        // The draw depends on the seed, so several seeds make it less likely that a wrong draw
        // passes by luck.
        for (var seed = 1; seed <= 4; seed++)
        {
            using var player = Player.Grown(new PlayerSetup { Seed = seed, Prepare = OwnOnlyTheFirstHero });
            player.Tap(player.OpenSummon(SUMMON_ARCHER).Buttons[0]);
            Assert.False(player.AwaitResult().AutoSummon.Active);

            var card = Assert.IsType<WholeHeroCard>(Assert.Single(player.TakeCards()));
            // The hero itself is the prize, so the card carries no hero cards, and the saved file
            // must now own hero 0 and the one shown.
            Assert.Equal(0, card.Cards);
            Assert.Equal([0, card.HeroNo], player.Saved.GetHeroesData().Where(hero => hero.Own == 1).Select(hero => hero.HeroNo).Order());
        }

        static void OwnOnlyTheFirstHero(DataService saved) => saved.Rebuild<HeroesData>(hero =>
        {
            hero.Own = hero.HeroNo == 0 ? 1 : 0;
            return hero;
        });
    }

    [Theory]
    [InlineData(SUMMON_HERO, true)]
    [InlineData(SUMMON_WEAPON, false)]
    public void PassingALevelLeavesAGiftAndOnlyHeroesPayTheOneBefore(int kind, bool paysOldGift)
    {
        // The count starts one below what level 1 needs. Of the 11 cards, the first completes the
        // level and the other 10 carry over, hence Level 2 with Count 10. GetGift 0 leaves the
        // gift of level 1 unclaimed.
        using var player = Player.Grown(saved => saved.UpdateSummonData(new SummonData
        {
            SummonNo = kind,
            Level = 1,
            Count = new DataService(DB_MORVANE_GAME, update: true).All<SummonInfo>()
                .Single(row => (row.SummonNo, row.Level) == (kind, 1)).Count - 1,
            GetGift = 0,
        }));
        // The indexes below rely on the rows coming in level order: gifts[0] belongs to level 1
        // and gifts[1] to level 2.
        var gifts = DBManager.instance.SummonInfoList.Values.Where(row => row.SummonNo == kind).Select(row => row.RewardCount).ToList();
        var entry = player.OpenSummon(kind);
        var miles = player.SavedMiles + 11 + (paysOldGift ? gifts[0] : 0);

        player.Tap(entry.Buttons[1]);
        player.TakeCards();
        // Equivalent compares just the members named in the expected object, so other columns of
        // the row are ignored.
        Assert.Equivalent(new { Level = 2, Count = 10, GetGift = 1 }, player.SavedSummon(kind));
        Assert.Equal((miles, true), (player.SavedMiles, entry.Progress.GiftMarker.Active));

        // The second tap must pay nothing: the miles may rise by gifts[1] once.
        player.Tap(entry.Progress.Claim);
        player.Tap(entry.Progress.Claim);
        Assert.Equal((miles + gifts[1], false), (player.SavedMiles, entry.Progress.GiftMarker.Active));
        Assert.Equal(-1, player.SavedSummon(kind).GetGift);
    }

    [Fact]
    public void TheHighestLevelIsNeverLeftAndKeepsCounting()
    {
        // With a count this large, the end of the level table is what has to hold the level at 9,
        // not a lack of cards.
        const int BeyondAnyNeed = 50_000_000;
        using var player = Player.Grown(saved =>
            saved.UpdateSummonData(new SummonData { SummonNo = SUMMON_TREASURE, Level = 9, Count = BeyondAnyNeed, GetGift = -1 }));
        player.Tap(player.OpenSummon(SUMMON_TREASURE).Buttons[1]);

        Assert.Equal(11, player.TakeCards().Count);
        Assert.Equivalent(new { Level = 9, Count = BeyondAnyNeed + 11, GetGift = -1 }, player.SavedSummon(SUMMON_TREASURE));
    }

    [Fact]
    public void TheClassTabIsRememberedOverARestart()
    {
        using var player = Player.Grown();
        player.OpenSummon(SUMMON_BOW);
        player.Restart();

        // OpenShop taps no class tab, unlike OpenSummon, so the entry found here comes from the
        // remembered choice.
        var page = player.OpenShop().Summons;
        Assert.Same(page.EntryOf(SUMMON_ARCHER), page.HeroEntry);
    }

    // The cards make sounds of their own as they turn.
    private static List<string> TapAndHear(Player player, Widget button)
    {
        // Clips from earlier taps must go first, or they would be counted with this one.
        player.Sounds.Clear();
        player.Tap(button);
        return [.. player.Sounds.Where(clip => clip is Click or Reward)];
    }

    /// <summary>
    /// The keys must match those of Holdings: hero number for heroes, picture for goods. A goods
    /// card stands for one piece.
    /// </summary>
    private static KeyValuePair<string, int> Shown(SummonCard card) =>
        card is HeroSummonCard hero ? new($"{hero.HeroNo}", hero.Cards) : new(((GoodsCard)card).Picture, 1);

    /// <summary>
    /// Treasures are sorted out first, because the last case reads the number after the first
    /// underscore and takes anything else below 100 for a weapon: 7 gives a weapon, 120 a bow.
    /// </summary>
    private static int KindOf(SummonCard card) => card switch
    {
        HeroSummonCard hero => SummonKind.HeroesOf(DBManager.instance.HeroInfoList[hero.HeroNo].Type).No,
        GoodsCard goods when goods.Picture.Contains("Treasure") => SUMMON_TREASURE,
        _ => int.Parse(((GoodsCard)card).Picture.Split('_')[1]) < 100 ? SUMMON_WEAPON : SUMMON_BOW,
    };

    /// <summary>Cards by hero, and pieces by picture.</summary>
    private static SortedDictionary<string, int> Holdings(Player player) => Sum(
    [
        .. player.Saved.GetHeroesData().Select(hero => KeyValuePair.Create($"{hero.HeroNo}", hero.ExPoint)),
        .. player.Saved.GetWeaponData().CountBy(piece => EquipmentKind.Weapon.Picture(piece.WeaponNo)),
        .. player.Saved.GetTreasureData().CountBy(piece => EquipmentKind.Treasure.Picture(piece.TreasureNo)),
    ]);

    /// <summary>
    /// Equal keys are added up before the dictionary is built, since ToDictionary throws on
    /// duplicates: hero 3 with 5 held and 2 dealt becomes one entry of 7.
    /// </summary>
    private static SortedDictionary<string, int> Sum(KeyValuePair<string, int>[] amounts) =>
        new(amounts.AggregateBy(amount => amount.Key, 0, (sum, amount) => sum + amount.Value).ToDictionary());
}
