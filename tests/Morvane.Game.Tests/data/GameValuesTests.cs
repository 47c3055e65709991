/*
 * Pins the pure helpers of GameValues that format numbers, compute level curves, pack times and
 * store versions. The expected values sit on rounding and unit boundaries, so a changed threshold
 * or rounding mode shows up here.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class GameValuesTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999,999 stays in K and reads 1000.00K rather than
    /// 1.00M. Negative amounts stop at the first unit, as -2e6 shows. In whole form halves round
    /// away from zero: 2.5K becomes 3K.
    /// </summary>
    [Theory]
    [InlineData(999, false, "999", "999")]
    [InlineData(2_500, false, "2.50K", "3K")]
    [InlineData(999_999, false, "1000.00K", "1000K")]
    [InlineData(1_234_567, false, "1.23M", "1M")]
    [InlineData(1e12, false, "1.00T", "1T")]
    [InlineData(-999, false, "-999", "-999")]
    [InlineData(-2e6, false, "-2000.00K", "-2000K")]
    [InlineData(9_999, true, "9,999", "9,999")]
    [InlineData(123_456_789, true, "1.23억", "1억")]
    [InlineData(-10_000, true, "-1.00만", "-1만")]
    public void LargeAmountsTakeTheUnitsOfTheirServerSet(double amount, bool korean, string withDecimals, string whole) =>
        Assert.Equal((withDecimals, whole), (FormatNumber(amount, korean), FormatNumber2(amount, korean)));

    /// <summary>
    /// The trailing spaces in some results are part of the format.
    /// </summary>
    [Fact]
    public void FractionsRoundAwayFromZeroAndZeroStandsAlone() => Assert.Equal(
        ["0", "1.50 ", "0.1250 ", "0.3 ", "1.3", "1,235"],
        new[] { FormatFloat(0), FormatFloat(1.5f), FormatFloat4(0.125f), FormatFloat1(0.25), FormatFloat2(1.26), FormatDouble(1234.5) });

    [Fact]
    public void CurvesChangePieceAtTheirThresholds()
    {
        // The plain curve sums start + step × i for i from 0 to the level: 10 × 100 + 10 × 45 =
        // 1,450. MakeValueByLevel4 gives the same sum at 299 and 300, and grows faster beyond.
        Assert.Equal(1_450, MakeValueByLevel(9, 100, 10));
        Assert.Equal([478_500, 481_600, 2_184_975], new[] { 299, 300, 350 }.Select(level => MakeValueByLevel4(level, 100, 10)));
        Assert.Equal(1_243_100, MakeValueByLevel5(400, 100, 10));
        Assert.Equal([1_485, 3_087_188_523, 12_360_306_984], new[] { 10, 700, 800 }.Select(level => MakeValueByLevel3(level, 100, 5)));
        Assert.Equal(1.778e9, MakeValueByLevel3_5(649, 10, 5, 1, 0.006f), tolerance: 1e6);
        // From level 650 the result is exponential: 650 × 0.006 = 3.9.
        Assert.Equal(Math.Exp(3.9), MakeValueByLevel3_5(650, 10, 5, 1, 0.006f), tolerance: 1e-3);
    }

    [Fact]
    public void PackedTimesKeepTheMinuteUpToTheEndOf2041()
    {
        // The digits are years since 2020, month, day, hour and minute, so 21 12 31 23 59 still
        // fits an int while a year digit pair of 22 would not. Seconds are dropped.
        Assert.Equal(2_112_312_359, TimeToInt(new DateTime(2041, 12, 31, 23, 59, 59)));
        Assert.Equal(new DateTime(2023, 5, 17, 14, 9, 0), IntToTime(305_171_409));
        Assert.False(IsTimeSet(TimeToInt(default)));
        Assert.True(IsTimeSet(TimeToInt(new DateTime(2022, 1, 1))));
    }

    /// <summary>
    /// Halves go to the even tenth: 68.5 becomes 68, 69.5 becomes 70.
    /// </summary>
    [Theory]
    [InlineData("4.1", 41)]
    [InlineData("6.85", 68)]
    [InlineData("6.95", 70)]
    public void VersionsAreStoredInTenths(string version, int stored) => Assert.Equal(stored, VersionNumber(version));
}
