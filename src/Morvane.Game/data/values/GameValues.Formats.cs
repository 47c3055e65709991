namespace Morvane.Game;

/// <summary>The game's shared vocabulary: constants, number texts, cost curves and packed dates.</summary>
public static partial class GameValues
{
    private static readonly (double Size, string Name)[] KoreanUnits = [(1e12, "조"), (1e8, "억"), (1e4, "만")];
    private static readonly (double Size, string Name)[] GlobalUnits = [(1e12, "T"), (1e9, "B"), (1e6, "M"), (1e3, "K")];

    /// <summary>Whether the running game plays on the Korean server set.</summary>
    public static bool IsKoreanSet => PermManager.instance.mLanguageSet < LANGUAGE_ENGLISH;

    /// <summary>A large amount in the units of the current server set, with two decimals: "1.23M".</summary>
    public static string FormatNumber(double num) => FormatNumber(num, IsKoreanSet);

    public static string FormatNumber(double num, bool korean) => Abbreviate(num, "0.00", korean);

    /// <summary>A large amount in the units of the current server set, without decimals: "1M".</summary>
    public static string FormatNumber2(double num) => FormatNumber2(num, IsKoreanSet);

    public static string FormatNumber2(double num, bool korean) => Abbreviate(num, "0", korean);

    public static string FormatInteger(int num) => num.ToString("#,0");

    public static string FormatDouble(double num) => num.ToString("#,0");

    /// <summary>Two decimals and a blank, ready for a unit to follow.</summary>
    public static string FormatFloat(float num) => num == 0 ? "0" : $"{num:0.00} ";

    /// <summary>Four decimals and a blank.</summary>
    public static string FormatFloat4(float num) => num == 0 ? "0" : $"{num:0.0000} ";

    /// <summary>One decimal and a blank.</summary>
    public static string FormatFloat1(double num) => num == 0 ? "0" : $"{num:0.0} ";

    /// <summary>One decimal and no blank.</summary>
    public static string FormatFloat2(double num) => num == 0 ? "0" : $"{num:0.0}";

    private static string Abbreviate(double num, string format, bool korean)
    {
        var units = korean ? KoreanUnits : GlobalUnits;
        foreach (var (size, name) in units)
        {
            if (num >= size)
                return (num / size).ToString(format) + name;
        }

        // Negative amounts only ever use the smallest unit.
        var smallest = units[^1];
        return num <= -smallest.Size ? (num / smallest.Size).ToString(format) + smallest.Name : FormatDouble(num);
    }
}
