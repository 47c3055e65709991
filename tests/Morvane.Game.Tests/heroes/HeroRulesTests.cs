/*
 * Checks the arithmetic of attack, option sets, skill costs and property limits by calling static
 * rule classes on hand-made data. Nothing here starts a player or a scene, so a failure points at
 * a formula. The expected results are literals, so a deliberate change of a formula must change
 * them as well.
 */
namespace Morvane.Game.Tests;

public sealed class HeroRulesTests
{
    /// <summary>
    /// Strike 7 at level 2 gives 7 * 3 = 21, and weapon 50 makes that 31.5, cut to 31. Property
    /// counts in the base alone: 171 with weapon 300 is exactly 171 * 4 = 684.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 0, 0, 0, 10, 10)]
    [InlineData(7, 2, 0, 0, 0, 10, 21, 23)]
    [InlineData(7, 2, 0, 0, 0, 50, 21, 31)]
    [InlineData(10, 4, 1, 3, 12.5, 300, 171, 684)]
    [InlineData(10, 0, 2, 0, 0, 0, 60, 60)]
    [InlineData(10, 0, 3, 0, 0, 0, 90, 90)]
    [InlineData(10, 0, 4, 0, 0, 0, 10, 10)]
    [InlineData(10, 9, 0, 0, 0, 5, 100, 104)] // One below the exact figure, in single precision.
    public void AttackIsTruncatedTwice(
        int strike, int level, int promotion, int cardLevel, float property, float weapon, long basic, long full)
    {
        var hero = new HeroesData { HeroLevel = level, Promotion = promotion, ExLevel = cardLevel };

        Assert.Equal(basic, HeroFormulas.BaseAttack(new HeroInfo { Strike = strike }, hero, property));
        Assert.Equal(full, HeroFormulas.Attack(basic, new StatBonus() with { Weapon = weapon, Property = property }));
    }

    [Fact]
    public void OptionSetsChangeOnlyWhatIsAsked()
    {
        var chart = new Dictionary<int, PromotionOptionInfo> { [3] = new() { OptionType = 1 }, [7] = new() { OptionType = 1 } };
        var hero = new HeroesData
        {
            OptionNo = "12,-1/-1,-1/7,3",
            OptionValue = "35,-1/-1,-1/120,45",
            OptionLocked = "1,-1/-1,-1/0,0",
            OptionSel = 2,
        };
        // OptionSel 2 is the third set, so type 1 gives (120 + 45) / 10 = 16.5.
        Assert.Equal((16.5f, 0f), (OptionSets.Bonus(hero, 1, chart), OptionSets.Bonus(hero, 0, chart)));

        // All three sets grow by an empty slot, not just the one in use.
        OptionSets.OpenSlot(hero);
        var slots = OptionSets.InUse(hero);
        slots[1] = new OptionSlot(7, 1250, 1);
        OptionSets.Store(hero, slots);

        Assert.Equal(
            ("12,-1,-1/-1,-1,-1/7,7,-1", "35,-1,-1/-1,-1,-1/120,1250,-1", "1,-1,-1/-1,-1,-1/0,1,-1"),
            (hero.OptionNo, hero.OptionValue, hero.OptionLocked));
    }

    /// <summary>
    /// Curve 0 at level 2 charges three intervals: 10 + 3 * 3 = 19 stones.
    /// </summary>
    [Theory]
    [InlineData(SkillGrowth.LevelUp, 0, 2, 19, 2500)]
    [InlineData(SkillGrowth.LevelUp, 1, 0, 13, 1500)]
    [InlineData(SkillGrowth.LevelUp, 1, 2, 17, 2332)]
    [InlineData(SkillGrowth.LevelUp, 1, 9, 34, 5000)]
    [InlineData(SkillGrowth.Promotion, 1, 9, 10, 1000)]
    public void SkillCostsFollowTheirCurve(SkillGrowth growth, int curve, int level, int stones, double coins)
    {
        var skill = new SkillInfo { LevStoneStart = 10, LevStoneInterval = 3, LevCoinStart = 1000, LevCoinInterval = 500 };
        skill.IntervalFunc = curve;

        Assert.Equal(stones, SkillCosts.getLevUpNeedStone(growth, level, skill));
        Assert.Equal(coins, SkillCosts.getLevUpNeedCoin(growth, level, skill));
    }

    /// <summary>
    /// A tier ends just below its LimitPlayer number, so 50 is already in the second.
    /// </summary>
    [Theory]
    [InlineData(49, 10)]
    [InlineData(50, 20)]
    [InlineData(199, 30)]
    [InlineData(200, 30)]
    public void APlayerBeyondEveryTierKeepsTheLast(long playerLevel, int limit) =>
        Assert.Equal(limit, PropertyRules.MaxLevel(new StatsInfo { LimitPlayer = "50,100,200", LimitLevel = "10,20,30" }, playerLevel));

    /// <summary>
    /// The smallest bound wins; 7 points at price 3 pay for 2 whole levels.
    /// </summary>
    [Theory]
    [InlineData(100, 250, 1, 30, 30)]
    [InlineData(10, 7, 3, 30, 2)]
    [InlineData(10, 30, 3, 30, 10)]
    public void AStepIsCutToPointsAndLimit(int step, long points, int price, int room, int bought) =>
        Assert.Equal(bought, PropertyRules.LevelsToBuy(step, points, price, room));
}
