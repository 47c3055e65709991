/*
 * Spends coins on hero levels, cards and items on card levels and promotions, and level points on
 * traits. LevelTeam works out a common target level and leaves the buying to Level, which checks
 * the price again before each tap. UseCards and SpendTraitPoints repeat until nothing more can be
 * afforded, reading the current state on each pass.
 */
using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>Growing heroes by levels, cards and promotions, and the account by its traits.</summary>
internal sealed class Training(Hands hands)
{
    private const int TraitTab = 1;

    private static readonly int[] TraitsByWorth =
        [STATS_STRIKE, STATS_FIRERATE, STATS_COINPLUS, STATS_EXPPLUS, STATS_CRIPROB, STATS_CRIDAMAGE, STATS_SKILLTIME, STATS_SKILLCRIPROB];

    /// <summary>Raises the team evenly, as far as the coins and the player's level allow.</summary>
    public void LevelTeam()
    {
        var team = Team;
        var (level, coins) = (team.Min(hero => hero.HeroLevel), (double)Account.Coin);
        // Simulates the purchase one level at a time, charging only heroes who are not yet past
        // it. With heroes at 10 and 12, levels 10 and 11 are paid once and level 12 twice.
        for (; level < Account.Level && coins > 0; level++)
            coins -= team.Count(hero => hero.HeroLevel <= level) * PriceOfLevel(level);
        // Coins below zero mean that the last level could not be paid for everybody, so the target
        // drops by one.
        team.ForEach(hero => Level(hero, coins < 0 ? level - 1 : level));
    }

    /// <returns>Whether the hero gained any level.</returns>
    public bool Level(HeroesData hero, int level)
    {
        var bought = 0;
        for (; LevelOf(hero) < Math.Min(level, Account.Level) && Account.Coin >= PriceOfLevel(LevelOf(hero)); bought++)
            hands.TapAgain(hands.OpenHero(hero).LevelUp);
        return bought > 0;
    }

    public void UseCards()
    {
        while (OwnedHeroes.FirstOrDefault(CanUseCards) is { } hero)
        {
            // Read before the tap, which can move the hero on to another card level.
            var isPromotion = CardLevels.IsPromotionStep(hero.ExLevel);
            hands.Tap(hands.OpenHero(hero).Stage.GradeUp);
            if (!isPromotion)
                continue;

            hands.Tap(hands.Player.Find<PromotionPanel>().Confirm);
            hands.Tap(hands.Player.Find<PromotionResultPanel>().Close);
        }
    }

    public void SpendTraitPoints()
    {
        // Strict order: a trait takes points until it is capped or too dear, and only then does
        // the next get a turn.
        foreach (var trait in TraitsByWorth)
        {
            while (CanRaise(trait))
            {
                var page = hands.OpenHeroTab(TraitTab).Properties;
                hands.Tap(page.Steps.Buttons[0]);
                hands.Tap(() => hands.Player.FindAll<PropertyRow>()[trait].Raise);
            }
        }
    }

    // The roster is read anew whenever its list is built, so a row that was picked earlier may be stale.
    private static int LevelOf(HeroesData hero) => Heroes.getHeroesDataByHeroNo(hero.HeroNo).HeroLevel;

    private static double PriceOfLevel(int level)
    {
        var settings = DBManager.instance.GameInfoList;
        return MakeValueByLevel5(level, settings[GAMEINFO_HERO_LEVUP_INIT].AsInt(), settings[GAMEINFO_HERO_LEVUP_INTERVAL].AsInt());
    }

    /// <summary>
    /// Cards alone are enough for an ordinary level, but a promotion also takes one of the step's
    /// items.
    /// </summary>
    private static bool CanUseCards(HeroesData hero) => CardLevels.HasCardsForNext(hero)
        && (!CardLevels.IsPromotionStep(hero.ExLevel) || (PromotionStep.NextFor(hero) is { } step && Held(step.ItemNo) > 0));

    private bool CanRaise(int trait)
    {
        var info = DBManager.instance.StatsInfoList[trait];
        return Account.LevelPoint >= info.LevelPoint
            && hands.Player.Saved.GetStatsData().Single(row => row.StatsType == trait).Level < PropertyRules.MaxLevel(info, Account.Level);
    }
}
