namespace Morvane.Game;

// The curves by which costs and strengths grow.
public static partial class GameValues
{
    private const int FirstExponentialLevel = 650;

    /// <summary>The total of first, first + val, … first + level × val: what equipment levels cost.</summary>
    public static double MakeValueByLevel(double level, double first, double val) => SeriesTotal(level, first, step: val);

    /// <summary>A total in whole numbers whose step grows with the level.</summary>
    public static double MakeValueByLevel2(int level, int first, int val) => (level + 1) * (level * (val + 2 * level) + 2 * first) / 2;

    /// <summary>The enemy health curve, continued by two straight lines.</summary>
    public static double MakeValueByLevel3(int level, int first, int val) => level switch
    {
        >= 800 => (level + 1) * 241376534.0 - 180982296750.0,
        >= 700 => (level + 1) * 92166188.0 - 61521309265.0,
        _ => EarlyHealth(level, first, val),
    };

    /// <summary>Enemy health: polynomial at first, exponential in the late game.</summary>
    public static double MakeValueByLevel3_5(int level, int first, int val, int param1, float param2) =>
        level < FirstExponentialLevel ? EarlyHealth(level, first, val) : Math.Exp(level * param2) * param1;

    /// <summary>The experience that a player level needs.</summary>
    public static double MakeValueByLevel4(double level, double first, double val) => SeriesTotal(level, first, level switch
    {
        <= 299 => val,
        <= 399 => val + (level - 300) * 0.5,
        _ => level - 350 + val,
    });

    /// <summary>What hero levels cost.</summary>
    public static double MakeValueByLevel5(double level, double first, double val) => SeriesTotal(level, first, level switch
    {
        <= 299 => val,
        <= 399 => (level - 300) / 20 + val,
        _ => (level - 350) / 10 + val,
    });

    private static double SeriesTotal(double level, double first, double step) => (level + 1) * (2 * first + level * step) * 0.5;

    // Single precision on purpose: the stages are balanced against these very values.
    private static float EarlyHealth(float level, int first, int val)
    {
        var step = val + level / 50 * level;
        return (2 * first + step * level) * (level + 1) * 0.5f;
    }
}
