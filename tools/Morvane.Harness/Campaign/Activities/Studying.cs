/*
 * Levels team skills in a loop that picks the cheapest payable one, crafts its missing stones and
 * taps through the level-up panel. Costs are read again on each pass, as the last level changed
 * them.
 */
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>Raises the team's skills, the cheapest first, making skill stones as they are needed.</summary>
internal sealed class Studying(Hands hands, Crafting crafting)
{
    private const double ShareOfCoins = 0.3;

    public void LevelSkills()
    {
        // Fixed once, before the loop, so all levels share one budget: 1000 coins give a reserve
        // of 700 and 300 to spend.
        var reserve = Account.Coin * (1 - ShareOfCoins);
        while (Team.Where(hero => CanPay(SkillOf(hero), reserve)).MinBy(hero => SkillOf(hero).Coins) is { } hero)
        {
            var skill = SkillOf(hero);
            // With stones enough the count is zero or negative, and Make does nothing.
            crafting.Make(skill.Current.LevStoneItemNo, skill.Stones - Held(skill.Current.LevStoneItemNo));
            hands.Tap(hands.OpenHero(hero).SkillTab);
            hands.Tap(hands.Player.Find<SkillLine>().LevelUp);
            var panel = hands.Player.Find<SkillLevelUpPanel>();
            hands.Tap(panel.LevelUp);
            hands.Tap(panel.Close);
        }
    }

    private static bool CanPay(SkillProgress skill, double reserve) =>
        skill.CanGrow
        && Account.Coin - skill.Coins >= reserve
        && Held(skill.Current.LevStoneItemNo) + Crafting.MostOf(skill.Current.LevStoneItemNo) >= skill.Stones;

    private SkillProgress SkillOf(HeroesData hero) =>
        new(hands.Player.Saved.GetSkillDataByHeroNo(hero.HeroNo).First(), DBManager.instance.SkillInfoList);
}
