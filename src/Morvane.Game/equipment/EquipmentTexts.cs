using System.Globalization;
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>How grades, levels and stats of equipment are written.</summary>
public static class EquipmentTexts
{
    private const string RiseTag = "<color=#5df7ff>";
    private const string FallTag = "<color=#ff5d5d>";

    /// <summary>The grade's letters in its colour.</summary>
    public static string Grade(int grade) => $"{PROMOTINO_COLOR[grade]}{Texts.GradeName(grade)}</color>";

    public static Color GradeColor(int grade) =>
        Color.Hex(uint.Parse(PROMOTINO_COLOR[grade].AsSpan()["<color=#".Length..^1], NumberStyles.HexNumber));

    /// <summary>Nothing for a piece that was never levelled.</summary>
    public static string Level(int level) => level > 0 ? $"+{level}" : "";

    public static string Bonus(float percent) => $"+{FormatFloat1(percent)}%";

    /// <summary>A value that is yet to be gained.</summary>
    public static string Coming(string value) => $"{RiseTag}{value}</color>";

    /// <summary>A difference in brackets, coloured by its sign; nothing when there is none.</summary>
    public static string Change(double difference) => Change(difference, FormatFloat1);

    /// <inheritdoc cref="Change(double)"/>
    public static string Change(double difference, Func<double, string> format) => difference switch
    {
        > 0 => $"{RiseTag}(+{format(difference)})</color>",
        < 0 => $"{FallTag}({format(difference)})</color>",
        _ => "",
    };
}
