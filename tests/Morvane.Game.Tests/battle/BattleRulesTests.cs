/*
 * Checks the battle formulas by themselves, without a player or a stage: attribute factors, enemy
 * health and the coins for a kill.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class BattleRulesTests
{
    private static readonly HealthCurve Health =
        new(mHealthInit: 10, mHealthInterval: 5, mEnemyParam1: 1000, mEnemyParam2: 0.01f, mHealthValue: 5, mHealthBase: 100);

    /// <summary>
    /// Results are cut to whole numbers in most rows: 3 from fire to wind is 4.5 as a shot and 5.1
    /// as a skill, giving 4 and 5. Against enemy -1 the damage is doubled and keeps its fraction,
    /// 1.25 becoming 2.5.
    /// </summary>
    [Theory]
    [InlineData(100, HERO_TYPE_FIRE, HERO_TYPE_WIND, 150, 170)]
    [InlineData(100, HERO_TYPE_FIRE, 7, 150, 170)]
    [InlineData(100, HERO_TYPE_LIFE, HERO_TYPE_DARK, 143, 160)]
    [InlineData(100, HERO_TYPE_DARK, -2, 135, 135)]
    [InlineData(100, -1, HERO_TYPE_WATER, 80, 80)]
    [InlineData(30, HERO_TYPE_WIND, HERO_TYPE_FIRE, 31, 31)]
    [InlineData(3, HERO_TYPE_FIRE, HERO_TYPE_WIND, 4, 5)]
    [InlineData(1.25, HERO_TYPE_FIRE, -1, 2.5, 2.5)]
    public void ShotsAndSkillsWeighAttributesEachByTheirOwnTable(double damage, int hero, int enemy, double shot, double skill) =>
        Assert.Equal(
            (shot, skill), (AttributeFactors.Shots.Apply(damage, hero, enemy), AttributeFactors.Skills.Apply(damage, hero, enemy)));

    [Fact]
    public void HealthGrowsWithStageAndWaveAndEarlyStagesAreEasedByTheirNumber()
    {
        // Level 10 has a raw health of 495. Stage 10 eases it by 0.55 and the first wave by
        // another 0.55, giving 149.7375. Stage 0 eases by 0.5, and a growth stage adds the wave to
        // its level, 8 + 2 = 10.
        Assert.Equal(149.7375, Health.Basic(stageNo: 10, cycle: 0), 0.0001);
        Assert.Equal(166.375, Health.Basic(stageNo: 10, cycle: 5), 0.0001);
        Assert.Equal(495 * 10 * 0.55, Health.Boss(stageNo: 10, cycle: 0), 0.001);
        Assert.Equal(495 * 0.5, Health.Dungeon(stageNo: 0, level: 10, cycle: 0), 0.001);
        Assert.Equal(495 * 15 * 0.5, Health.Growth(stageNo: 0, level: 8, cycle: 2), 0.001);
        // At stage 650 neither wave nor easing counts any more; health is mEnemyParam1 times e to
        // the power of 0.01 * 650.
        Assert.Equal(Health.Basic(stageNo: 650, cycle: 0), Health.Basic(stageNo: 650, cycle: 298));
        Assert.Equal(Math.Exp(6.5) * 1000, Health.Basic(stageNo: 650, cycle: 0), 1.0);
    }

    /// <summary>
    /// Stage 0 still pays 1, and at stage 100 the value is one above the stage number.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(50, 50)]
    [InlineData(99, 99)]
    [InlineData(100, 101)]
    public void AKillIsWorthAboutItsStageNumber(int stageNo, long value) => Assert.Equal(value, new RewardCurve(1, 100).At(stageNo));
}
