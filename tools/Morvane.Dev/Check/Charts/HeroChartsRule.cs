/*
 * Checks the four charts behind a hero's strength: heroes, skills, traits and promotion options.
 * Check loads heroes and skills together, because a hero is only complete with its skills, and
 * then sends the rows of each chart to a method of their own. Many limits exist to keep later
 * arithmetic within 32 bits, so raising a level cap or a price in the charts can trip them.
 */
using static Morvane.Game.GameValues;
using static Morvane.Game.ListText;

namespace Morvane.Dev;

/// <summary>Heroes, their skills, the traits and the promotion options.</summary>
internal sealed class HeroChartsRule : ChartRule
{
    private const int HeroesPerClass = 10;
    private const int LastPromotion = 3;
    /// <summary>
    /// Stands in for the highest level in two checks: the room left for attack values and the last
    /// tier of a trait.
    /// </summary>
    private const int BeyondAnyLevel = 10_000;

    // Any quicker, and an attack would cancel the shot of the one before.
    private const float QuickestFireRate = 0.3f;

    protected override void Check()
    {
        var (heroes, skills) = (Rows(Charts.HeroInfo), Rows(Charts.SkillInfo));
        Require(heroes.Count == 2 * HeroesPerClass, Charts.HeroInfo, "hold ten wizards and ten archers");
        // Only the first row is looked at, so the order of rows in the skill chart matters.
        Require(skills is [{ HeroNo: 0, Promotion: 0 }, ..], Charts.SkillInfo, "begin with the starting hero's first skill");
        heroes.ForEach(hero => CheckHero(hero, skills));
        skills.ForEach(CheckSkill);
        Rows(Charts.StatsInfo).ForEach(CheckTrait);
        Rows(Charts.PromotionOptionInfo).ForEach(CheckOption);
    }

    private void CheckHero(HeroInfo hero, List<SkillInfo> skills)
    {
        // The division drops its remainder: hero 9 gives type 0 and hero 10 gives type 1.
        Require(hero.Type == hero.HeroNo / HeroesPerClass, hero, "be a wizard below number 10 and an archer from there on");
        Require(hero.Attr is >= HERO_TYPE_FIRE and <= HERO_TYPE_LIFE, hero, "have one of the six attributes");
        // int.MaxValue / 10,000 is 214,748, so the largest strike allowed is 214,747, which times
        // 10,000 is still below the 32-bit limit.
        Require(hero.Strike is > 0 and < int.MaxValue / BeyondAnyLevel, hero, "have an attack that fits 32 bits at every level");
        Require(hero.FireRate >= QuickestFireRate, hero, $"take at least {QuickestFireRate} seconds over a shot");
        // The promotions are compared in row order, so a skill that is missing, doubled or out of
        // order fails.
        Require(
            skills.Where(skill => skill.HeroNo == hero.HeroNo).Select(skill => skill.Promotion).SequenceEqual(Span(0, LastPromotion)),
            hero,
            "have exactly one skill for each promotion");
    }

    private void CheckSkill(SkillInfo skill)
    {
        // The cast makes the sum 64 bits wide, so a price that is too large shows up as such below
        // instead of wrapping round to a small one.
        var dearestLevel = skill.LevCoinStart + (long)skill.LevCoinInterval * skill.MaxLevel;
        Require(skill is { SkillType: SKILL_TYPE_LETHAL, EnemyCount: > 0, MaxLevel: > 0 }, skill, "be an attack with targets and levels");
        Require(skill.LevStoneItemNo is >= ITEM_SKILL_UP_0 and <= ITEM_SKILL_UP_5, skill, "cost skill stones");
        Require(dearestLevel <= int.MaxValue, skill, "have prices that fit 32 bits");

        // Hits are counted by a division that drops its remainder: 0.9 / 0.3 would give two.
        Require(
            skill.SkillInterval == 0 || (skill.SkillDuration / skill.SkillInterval is >= 1 and var hits && float.IsInteger(hits)),
            skill,
            "last a whole number of intervals");
    }

    private void CheckTrait(StatsInfo trait)
    {
        var (bounds, caps) = (Ints(trait.LimitPlayer), Ints(trait.LimitLevel));
        Require(trait.LevelPoint > 0, trait, "cost level points");
        // Ascends demands strictly rising values but accepts an empty list. Two empty lists would
        // pass here and are caught by the next check, which needs a last tier.
        Require(bounds.Length == caps.Length && Ascends(bounds) && Ascends(caps), trait, "have ascending tiers, each with a cap");
        Require(bounds is [.., >= BeyondAnyLevel], trait, "have a last tier that no player outgrows");
    }

    private void CheckOption(PromotionOptionInfo option)
    {
        // The range stops at GRADE_SS, one short of the GRADE_SSS that equipment reaches.
        Require(option is { OptionLevel: >= GRADE_D and <= GRADE_SS, OptionProb: > 0 }, option, "have a grade from D to SS and a weight");
        Require(option.OptionMinValue > 0 && option.OptionMinValue <= option.OptionMaxValue, option, "have a range above 0");
    }
}
