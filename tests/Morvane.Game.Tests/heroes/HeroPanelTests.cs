/*
 * Covers what the hero screens show and where their buttons lead: the order of the list, turning
 * from hero to hero, equipment slots, the forecast of a change, options, range pictures and the
 * account status. Most tests start from the grown account, alter a row or two, and compare visible
 * labels with figures that the game computes. Several also leave a screen and come back, to check
 * which state is kept and which begins afresh.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class HeroPanelTests : HeroTest
{
    [Fact]
    public void AFirstCardMakesALockedHeroWhoOpensOnceOwned()
    {
        using var player = Player.New();
        // Cards that come with own 0 create the hero's row but leave it locked. The later 6 cards
        // with own 1 unlock it, and both lots add up to 31.
        Heroes.addHeroExpoint(12, 25, own: 0);
        Heroes.updatePlayerData();
        var card = List.Grid.Children.OfType<HeroCard>().Last();
        Assert.Equal((12, false, false, 1), (card.HeroNo, card.Interactable, Heroes.isOwnHero(12), Heroes.getOwnHeroCount()));

        Heroes.addHeroExpoint(12, 6, own: 1);
        Heroes.updatePlayerData();
        Assert.True(card.Interactable);
        player.Restart();

        var hero = Heroes.getHeroesDataByHeroNo(12);
        // The three parts are the option sets, each with one empty slot, since the hero has not
        // been promoted.
        Assert.Equal((31, 1, "-1/-1/-1"), (hero.ExPoint, hero.Own, hero.OptionNo));
        Assert.Equal([(0, 0), (1, 12)], player.Saved.GetSkillData().Select(skill => (skill.No, skill.HeroNo)));
    }

    [Fact]
    public void TheDeckComesFirstAndTurningSkipsHeroesThatAreNotOwned()
    {
        // Heroes 11, 15 and 19 have the top card level, and lower hero levels in turn than hero 2 of a lower card level.
        Begin(Hero(11, hero => hero.Own = 0));
        Player.OpenHeroTab(HeroSteps.HeroesTab);
        var cards = Player.FindAll<HeroCard>();
        // Hero 11 is not owned, yet keeps its place by card level in the list. Turning on from the
        // last hero of the deck must pass over it to 15.
        Assert.Equal([.. GrownAccount.Team, 11, 15, 19, 2], cards.Take(12).Select(card => card.HeroNo));
        Assert.Equal(GrownAccount.Team, cards.Where(card => card.InDeckMark.Active).Select(card => card.HeroNo));

        Open(GrownAccount.Team[^1]);
        Player.Tap(Detail.Stage.Next);
        Assert.Equal(15, Heroes.mCurOpenHero);
        Player.Tap(Detail.Stage.Previous);
        Assert.Equal(GrownAccount.Team[^1], Heroes.mCurOpenHero);

        // Turning does not wrap around: at either end of the list the button answers with a
        // message.
        Open(0);
        TapIsRefused(Detail.Stage.Previous, "FirstHero");
        Open(cards[^1].HeroNo);
        TapIsRefused(Detail.Stage.Next, "LastHero");

        Player.TapMenu(List);
        Player.TapMenu(List);
        Assert.Equal((-1, false), (Heroes.mCurOpenHero, Detail.Active));
    }

    [Fact]
    public void TheSlotsAndStatsFollowWhatTheHeroWears()
    {
        Begin();
        Open(0);
        Player.Tap(Detail.UnEquip);
        // Six slots are one weapon and five treasure types.
        Assert.Equal(6, Player.FindAll<EmptySlot>().Count);

        TapToStrengthen(0, Detail.AutoEquip);
        Assert.False(Player.Sees<EmptySlot>());
        Assert.Equal(FormatNumber(Attack(0)), Detail.Stats.Attack.Value);
        Assert.EndsWith(" %", Detail.Stats.Bonus(STATS_STRIKE).Value);

        // Switches the bonuses from percentages to amounts, and the choice must outlast opening
        // the hero again.
        Player.Tap(Detail.Stats.SwitchDisplay);
        Open(0);
        Assert.Equal($"+{FormatNumber(Attack(0) - Heroes.getHeroAttackValueNotEquipNotOpt(0))}", Detail.Stats.Bonus(STATS_STRIKE).Value);
        Assert.EndsWith(" s", Detail.Stats.Bonus(STATS_FIRERATE).Value);
    }

    [Theory]
    [InlineData(10, 0, "WeaponType_1")]
    [InlineData(10, 4, "TreasureType_3")]
    [InlineData(11, 0, "WeaponType_1")]
    [InlineData(11, 1, "TreasureType_0")]
    public void AFilledOrEmptySlotOpensItsEquipmentWithTheComparison(int heroNo, int slot, string title)
    {
        Begin();
        Open(heroNo);

        // Slot 0 is the weapon and slot n is treasure type n - 1, so slot 4 opens type 3. Hero 11
        // wears nothing, which covers the empty slots.
        Player.Tap((Widget)Detail.Equipment.Children[slot]);

        Assert.Contains(Texts.Get(title), Player.VisibleTexts());
        Assert.True(Player.Sees<EquipmentComparison>());
    }

    [Fact]
    public void TheComparisonForetellsTheAttackWithAnotherPiece()
    {
        Begin();
        var (ownWeapon, otherWeapon) = (WeaponOf(0), WeaponOf(3));
        var (ownHat, otherHat) = (HatOf(3), HatOf(0));

        // A piece compared with itself changes nothing, so no difference in brackets may appear.
        Heroes.updateChangeWeaponStats(0, ownWeapon.No, ownWeapon.No);
        Assert.DoesNotContain(Shown(), text => text.Contains('('));
        Heroes.updateChangeTreasureStats(3, TREASURE_TYPE_HAT, ownHat.No, ownHat.No);
        Assert.DoesNotContain(Shown(), text => text.Contains('('));

        var before = Attack(0);
        // The forecast is made first, while the old piece is still worn. Only then does the worn
        // row take the other's number and level, so that Attack gives the true result to compare
        // with.
        Heroes.updateChangeWeaponStats(0, ownWeapon.No, otherWeapon.No);
        (ownWeapon.WeaponNo, ownWeapon.Level) = (otherWeapon.WeaponNo, otherWeapon.Level);
        Assert.Equal($"{FormatNumber(Attack(0))}<color=#5df7ff>(+{FormatNumber(Attack(0) - before)})</color>", Shown().First());

        before = Attack(3);
        Heroes.updateChangeTreasureStats(3, TREASURE_TYPE_HAT, ownHat.No, otherHat.No);
        (ownHat.TreasureNo, ownHat.Level) = (otherHat.TreasureNo, otherHat.Level);
        // Here the other hat is the weaker one. The difference carries its own minus sign, so the
        // text has no plus, and the colour changes too.
        Assert.Equal($"{FormatNumber(Attack(3))}<color=#ff5d5d>({FormatNumber(Attack(3) - before)})</color>", Shown().First());

        static IEnumerable<string> Shown() => Heroes.Comparison.Descendants().OfType<Label>().Select(label => label.Text);
        static WeaponData WeaponOf(int heroNo) => Assert.IsType<WeaponData>(WeaponManager.instance.getWeaponDataByHero(heroNo));
        static TreasureData HatOf(int heroNo) => TreasureManager.instance.getTreasureDataByHero(heroNo)
            .Single(piece => DBManager.instance.TreasureInfoList[piece.TreasureNo].Type == TREASURE_TYPE_HAT);
    }

    [Fact]
    public void APromotionOpensItsSlotInAnOpenOptionPanelAndTheMenuComesBackAsTheList()
    {
        // At card level 5 all five stars are lit, so the next tap opens the promotion panel at
        // once.
        Begin(Hero(0, hero => (hero.ExLevel, hero.ExPoint) = (5, 350)));
        Open(0);
        Player.Tap(Detail.Options);

        Player.Tap(Detail.Stage.GradeUp);
        Player.Tap(Player.Find<PromotionPanel>().Confirm);
        Player.Tap(Player.Find<PromotionResultPanel>().Close);
        // The price is one die for each unlocked slot, so 2 shows that the panel, open all the
        // while, has taken in the new slot.
        Assert.Equal("2", Player.Find<OptionPanel>().Reroll.Price.Text);

        Player.TapMenu(Screen.Items);
        Player.TapMenu(List);
        Assert.Equal((false, -1), (Detail.Active, Heroes.getCurOpenHeroNo()));
    }

    [Fact]
    public void OptionsFromBeforeTheSetsAreTripledAndEveryHeroReturnsToTheFirstSet()
    {
        Begin(Hero(1, hero => hero.OptionSel = 2));
        // A row without slashes holds a single set. It must be copied into all three, locks
        // included, so that no set loses the option.
        var outdated = Heroes.getHeroesDataByHeroNo(0);
        (outdated.OptionNo, outdated.OptionValue, outdated.OptionLocked) = ("4", "35", "1");

        Heroes.updateBadHerosOptionValue();

        Assert.Equal(("4/4/4", "35/35/35", "1/1/1"), (Saved(0).OptionNo, Saved(0).OptionValue, Saved(0).OptionLocked));
        Assert.Equal(0, Saved(1).OptionSel);
    }

    [Fact]
    public void RangePicturesWrapAroundAndBeginAgainAtTheFirst()
    {
        Begin();
        Open(14);
        Player.Tap(Detail.Range);
        // Going back from the first picture wraps to the last one, 122. After closing, the panel
        // must start at 120 again and not where it was left.
        Player.Tap(Player.Find<RangePanel>().Previous);
        Assert.Equal("UI/Attribute/Range122", Player.Find<RangePanel>().Picture.Sprite?.Name);

        Player.Tap(Player.Find<RangePanel>().Close);
        Player.Tap(Detail.Range);
        Assert.Equal("UI/Attribute/Range120", Player.Find<RangePanel>().Picture.Sprite?.Name);
    }

    [Fact]
    public void TheAccountStatusSumsUpTheDeckUnderALiteralNickname()
    {
        const string Nickname = "<color=#ff0000>Aster";
        Begin();
        Player.Tap(Screen.TopBar.Profile);
        // Without rank data the panel shows the nickname from the setup.
        var unranked = Player.Find<AccountStatusPanel>();
        Assert.Contains(unranked.Descendants().OfType<Label>(), label => label.Text == Player.Setup.Nickname);
        Player.Tap(unranked.Close);
        PermManager.instance.myRankData = new RankItem { nickname = Nickname };

        Player.Tap(Screen.TopBar.Profile);

        // Kept as a double so that the average below is not cut to a whole number.
        double total = GrownAccount.Team.Sum(Attack);
        Assert.Contains(FormatDouble(total), Player.VisibleTexts());
        Assert.Contains(FormatDouble(total / GrownAccount.Team.Count), Player.VisibleTexts());
        // The nickname contains a colour tag, which must appear as typed and not colour the text.
        Assert.True(Player.Find<Label>(label => label.Text == Nickname).IsLiteral);
    }
}
