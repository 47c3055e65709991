/*
 * Tests the options that a hero rolls with dice: what a roll costs, which slots it touches, when
 * it asks first, and which of the sets counts. BeginWith fills the first set of the veteran with
 * known grades and opens the panel; Slots then reads the saved set in use after each tap. Chart
 * supplies the ranges and weights against which rolls are checked.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class HeroOptionTests : HeroTest
{
    /// <summary>On the field, with four slots.</summary>
    private const int Veteran = 3;

    private static OrderedDictionary<int, PromotionOptionInfo> Chart => DBManager.instance.PromotionOptionInfoList;

    private OptionPanel Panel => Player.Find<OptionPanel>();

    private OptionSlot[] Slots => OptionSets.InUse(Saved(Veteran));

    [Fact]
    public void ARerollTakesADieForEachUnlockedSlotAndSparesTheRest()
    {
        // Both SS slots get the same chart entry and value, so one returned slot can stand for the
        // two that are locked.
        var high = BeginWith(STATS_STRIKE, GRADE_SS, GRADE_D, GRADE_SS, GRADE_D);
        var rolled = Player.Saved.GetPlayerInt(PLAYER_HERO_PROM_OPTION);
        Player.Tap(Panel.Rows[0]);
        Player.Tap(Panel.Rows[2]);
        // Two slots remain unlocked, so one die is too few and two are the exact price.
        SetHeld(ITEM_OPTION_DICE, 1);
        TapIsRefused(Panel.Reroll, "WarnningMsg_37");

        SetHeld(ITEM_OPTION_DICE, 2);
        Player.Tap(Panel.Reroll);

        Assert.Equal([high with { Lock = 1 }, high with { Lock = 1 }], Slots.Where(slot => slot.IsLocked));
        Assert.All([Slots[1], Slots[3]], slot =>
        {
            var option = Chart[slot.OptionNo];
            // The starting value of 9999 lies outside what a roll gives, so a value in range
            // proves that the slot was drawn again. The chart's maximum is itself never drawn,
            // hence the - 1.
            Assert.InRange(slot.Tenths, option.OptionMinValue, option.OptionMaxValue - 1);
        });
        Assert.Equal((0, rolled + 2), (Held(ITEM_OPTION_DICE), Player.Saved.GetPlayerInt(PLAYER_HERO_PROM_OPTION)));
        Assert.Equal(Attack(Veteran), OnField(Veteran).mDamage);

        Player.Tap(Panel.Rows[1]);
        Player.Tap(Panel.Rows[3]);
        // With all four slots locked the refusal has its own message, although the dice have run
        // out as well.
        TapIsRefused(Panel.Reroll, "WarnningMsg_40");
    }

    [Fact]
    public void AHeldRerollStopsToAskBeforeLosingAHighOption()
    {
        // All slots start at the lowest grade here, so the question can only come from an SS
        // option rolled during the hold.
        BeginWith(STATS_STRIKE, GRADE_D, GRADE_D, GRADE_D, GRADE_D);
        PressDown(Panel.Reroll);
        Player.WaitUntil(Player.Sees<QuestionDialog>, seconds: 10);
        var (dice, rolled) = (Held(ITEM_OPTION_DICE), Slots);
        Assert.Contains(rolled, slot => Chart[slot.OptionNo].OptionLevel == GRADE_SS);

        Player.Tap(Player.Find<QuestionDialog>().No);
        Assert.Equal(rolled, Slots);

        Player.Tap(Panel.Reroll);
        Player.Tap(Player.Find<QuestionDialog>().Yes);
        Player.Wait(1);
        Assert.NotEqual(rolled, Slots);
        // Four unlocked slots cost four dice. Exactly one roll after Yes shows that the hold did
        // not go on during the second of waiting.
        Assert.Equal(dice - 4, Held(ITEM_OPTION_DICE));
    }

    [Fact]
    public void OnlyTheSetInUseCountsAndEmptySlotsCannotBeLocked()
    {
        BeginWith(STATS_COINPLUS, GRADE_D, GRADE_D, GRADE_D, GRADE_D);
        var (bonus, own) = (Stage.mOptionCoinPlus, Heroes.getOptionValue(Veteran, STATS_COINPLUS));
        // Set to 2 beforehand so that the fall back to 0 shows: changing the set in use ends the
        // preset in force.
        Account.setPlayerDataInteger(PLAYER_PRESET_SELECT, 2);

        Player.Tap(Panel.Sets.Buttons[2]);
        Player.Tap(Panel.Rows[0]);

        // The third set is empty, so the stage's total loses exactly this hero's share.
        Assert.Equal(bonus - own, Stage.mOptionCoinPlus, precision: 2);
        Assert.All(Slots, slot => Assert.Equal(new OptionSlot(-1, -1, -1), slot));
        Assert.Equal(0, Player.Saved.GetPlayerInt(PLAYER_PRESET_SELECT));
    }

    [Theory]
    [InlineData(0, new[] { 1, 2, 3 })]
    [InlineData(Veteran, new int[0])]
    public void AClosedSlotPromisesOnlyAPromotionThatExists(int heroNo, int[] promised)
    {
        Begin();
        Open(heroNo);
        Player.Tap(Detail.Options);

        Assert.Equal(promised, Enumerable.Range(1, HERO_OPTION_MAX).Where(tier => Player.Sees(Texts.Format("WarnningMsg_36", tier))));
    }

    [Fact]
    public void EveryOptionOwnsItsWeightInDrawnNumbers()
    {
        Begin();
        // Each option takes as many successive numbers as its weight. With weights 2 and 3,
        // numbers 0 and 1 give the first option, 2 to 4 the second, and 5, past the end, gives -1.
        var expected = Chart.Values.SelectMany(option => Enumerable.Repeat(option.OptionNo, option.OptionProb));

        Assert.Equal(expected.Append(-1), Enumerable.Range(0, expected.Count() + 1).Select(Heroes.getNoFromProbByOption));
    }

    /// <summary>Opens the options of a hero whose slots hold these grades at a value that no roll gives, and returns the first.</summary>
    private OptionSlot BeginWith(int stat, params int[] grades)
    {
        Begin();
        var options = grades.Select(grade => Chart.Values.First(row => (row.OptionType, row.OptionLevel) == (stat, grade)));
        OptionSets.Store(Heroes.getHeroesDataByHeroNo(Veteran), [.. options.Select(option => new OptionSlot(option.OptionNo, 9999, 0))]);
        Heroes.changeHeroPromOptionSelectRaw(Veteran, 0);
        Open(Veteran);
        Player.Tap(Detail.Options);
        return Slots[0];
    }
}
