/*
 * Checks the level arithmetic of EquipmentCurve on a made-up weapon whose second stat has no
 * milestone bonuses.
 */
namespace Morvane.Game.Tests;

public sealed class EquipmentCurveTests
{
    private static readonly EquipmentCurve Curve = new(new WeaponInfo
    {
        Type2 = 1,
        StatsValue = "2,0",
        LevupInterval = "1,0.5",
        Levup6Value = "3,0",
        Levup6Interval = "0.5,0",
        Levup9Value = "4,0",
        Levup9Interval = "1,0",
        Levup12Value = "100,0",
        Levup12Interval = "0,0",
        Levup15Value = "200,0",
        Levup15Interval = "0,0",
        Levup18Value = "400,0",
        Levup18Interval = "10,0",
    });

    /// <summary>
    /// Every milestone reached adds its value plus its interval for each level beyond it. Level 10
    /// gives 2 + 10, then 3 + 4 × 0.5 from level 6 and 4 + 1 from level 9, which makes 22.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 7)]
    [InlineData(6, 11)]
    [InlineData(10, 22)]
    [InlineData(19, 754.5)]
    public void MilestonesAddUp(int level, float percent) => Assert.Equal([percent, level * 0.5f], Curve.StatsAt(level));

    /// <summary>
    /// Type2 = 1 picks the second stat: 10 × 0.5 = 5, and a fifth of that is 1.
    /// </summary>
    [Fact]
    public void TheCollectionKeepsAFifthOfTheFavouredStat() => Assert.Equal(1, Curve.CollectionGain(topLevel: 10));
}
