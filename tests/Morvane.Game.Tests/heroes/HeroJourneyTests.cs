/*
 * Plays one hero through every kind of growth in a single run and checks at the end that all of it
 * lasted. The steps depend on their order: summoning supplies the cards that the promotions spend,
 * and the place on the field is needed to read the attack at the end. The preset comes last,
 * because it has to hold the finished build. After a final ComeBack, the row, the locked option,
 * the skill and the attack are compared with what the steps left behind.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

/// <summary>One hero's whole life, by buttons alone. The account is rich, but has never seen a card of this hero.</summary>
public sealed class HeroJourneyTests : HeroTest
{
    private const int Newcomer = 1;
    private const int LastPromotion = 3;
    private const int FinalCardLevel = 18;

    /// <summary>
    /// Looked up at each use, so it also gives the current row after the hero is first summoned and
    /// after ComeBack.
    /// </summary>
    private static HeroesData Row => Heroes.getHeroesDataByHeroNo(Newcomer);

    [Fact]
    public void AHeroGoesFromItsFirstCardToTheLastPromotionAndStaysThere()
    {
        Begin(saved =>
        {
            // Both the hero row and its skill row go, so that the game itself has to create them
            // from the first card.
            saved.ReplaceTable(saved.GetHeroesData().Where(hero => hero.HeroNo != Newcomer).ToList());
            saved.ReplaceTable(saved.All<SkillData>().Where(skill => skill.HeroNo != Newcomer).ToList());
            saved.SetPlayerInt(PLAYER_CRYSTAL, 10_000_000);
        });

        SummonUntilHeld(cards: HERO_PROM_POINT_LIST.Take(FinalCardLevel).Sum());
        PutOnTheField();
        ComeBack();
        Open(Newcomer);
        RaiseLevel();
        RaiseCardLevelAndPromote();
        Assert.All([EFFECT_HERO_LEVUP, EFFECT_HERO_EXUP, EFFECT_HERO_PROMUP], sound => Assert.Contains($"Effect/{sound}", Player.Sounds));
        RaiseSkill();
        var locked = RollAndLockAnOption();
        var attack = KeepInAPresetAndReturnToIt();
        ComeBack();

        Assert.Equal((GrownAccount.Level, FinalCardLevel, LastPromotion), (Row.HeroLevel, Row.ExLevel, Row.Promotion));
        Assert.Equal(locked, OptionSets.InUse(Row)[0]);
        Assert.Equal(1, Player.Saved.GetSkillDataByHeroNo(Newcomer).Single().SkillLevel);
        Assert.Equal(attack, OnField(Newcomer).mDamage);
    }

    private void SummonUntilHeld(int cards)
    {
        Player.Tap(Player.OpenSummon(SUMMON_HERO).Buttons[^1]);
        var result = Player.AwaitResult();
        Player.Tap(result.AutoSummon);
        Player.Tap(result.ContinueButtonsOf(SUMMON_HERO).Last());
        // Ownership is tested first, because the hero has no row to read cards from until it has
        // been summoned. The target is the price of all 18 card levels.
        Player.WaitUntil(() => Heroes.isOwnHero(Newcomer) && Row.ExPoint >= cards, seconds: 3600);
        // The same button switches automatic summoning off again, before the cards are taken.
        Player.Tap(result.AutoSummon);
        Player.TakeCards();
    }

    private void PutOnTheField()
    {
        Player.TapMenu(Screen.Decks);
        Player.Tap(Player.Find<OwnedHeroCard>(card => card.HeroNo == Newcomer));
        Player.Tap(Screen.Decks.SlotPicker.Slots.Children.OfType<DeckCard>().First());
    }

    private void RaiseLevel()
    {
        TapToStrengthen(Newcomer, Detail.LevelUp);
        Player.Hold(Detail.LevelUp, seconds: 1);
    }

    private void RaiseCardLevelAndPromote()
    {
        // Taken before anything is spent. Since summoning waited for at least the full price, the
        // rest cannot be negative, and it must be exactly what remains.
        var cardsLeft = Row.ExPoint - HERO_PROM_POINT_LIST.Take(FinalCardLevel).Sum();
        // Each round is five stars and one promotion, or six card levels, so three rounds end at
        // FinalCardLevel 18.
        foreach (var step in PromotionStep.All)
        {
            for (var star = 0; star < CardLevels.StarCount; star++)
                TapToStrengthen(Newcomer, Detail.Stage.GradeUp);

            var held = Held(step.ItemNo);
            Player.Tap(Detail.Stage.GradeUp);
            TapToStrengthen(Newcomer, Player.Find<PromotionPanel>().Confirm);
            Player.Tap(Player.Find<PromotionResultPanel>().Close);
            Assert.Equal(held - 1, Held(step.ItemNo));
        }

        Assert.Equal(cardsLeft, Row.ExPoint);
    }

    private void RaiseSkill()
    {
        Player.Tap(Detail.SkillTab);
        Player.Tap(Player.Find<SkillLine>().LevelUp);
        Player.Tap(Player.Find<SkillLevelUpPanel>().LevelUp);
        Player.Tap(Player.Find<SkillLevelUpPanel>().Close);
    }

    private OptionSlot RollAndLockAnOption()
    {
        Player.Tap(Detail.Options);
        var panel = Player.Find<OptionPanel>();
        // The roll has to come before the lock, since an empty slot cannot be locked.
        Player.Tap(panel.Reroll);
        Player.Tap(panel.Rows[0]);

        var first = OptionSets.InUse(Row)[0];
        Assert.True(first is { IsEmpty: false, IsLocked: true });
        return first;
    }

    /// <summary>Returns the attack that the preset holds.</summary>
    private long KeepInAPresetAndReturnToIt()
    {
        RaiseAttackProperty();
        // Read between the two raises: the first belongs to the preset, and the second only makes
        // the build differ from it. Selecting the preset must therefore bring back this lower
        // attack.
        var attack = Attack(Newcomer);
        Player.OpenHeroTab(HeroSteps.PresetsTab);
        Player.Tap(Player.FindAll<PresetRow>()[0].Save);
        Player.Tap(Player.Find<NameDialog>().Confirm);

        RaiseAttackProperty();
        Player.OpenHeroTab(HeroSteps.PresetsTab);
        Player.Tap(Player.FindAll<PresetRow>()[0].Select);
        return attack;
    }

    private void RaiseAttackProperty()
    {
        Player.OpenHeroTab(HeroSteps.PropertiesTab);
        TapToStrengthen(Newcomer, Player.FindAll<PropertyRow>()[STATS_STRIKE].Raise);
    }
}
