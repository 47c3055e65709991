/*
 * Holds the column values of one row, fills them into attribute text and tests conditions against
 * them. Fill hands each mark to Evaluate, which finds a value and passes it through any shades;
 * Satisfies fills its condition the same way before comparing. Rows are immutable, so the rows
 * made by combining tables can grow from one shared row. Faults are thrown as FormatException,
 * without a place.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Morvane.Content;

/// <summary>The values that one repetition of a sprite puts in place of its <c>{column}</c> marks.</summary>
internal sealed partial class TemplateRow(ImmutableDictionary<string, string> cells)
{
    public static readonly TemplateRow Empty = new([]);

    // Shadows lean towards the ink's violet and lights towards warm white, which keeps shaded colours from going grey.
    private static readonly (SKColor Towards, float Amount) Dark = (new SKColor(0x24, 0x10, 0x48), 0.34f);
    private static readonly (SKColor Towards, float Amount) Light = (new SKColor(0xff, 0xfc, 0xf0), 0.42f);

    public TemplateRow With(OrderedDictionary<string, string> more) => new(cells.SetItems(more));

    /// <summary>
    /// Filled values are not searched again, so a cell that itself holds braces is put in as it
    /// stands.
    /// </summary>
    public string Fill(string text) => text.Contains('{') ? Mark().Replace(text, mark => Evaluate(mark.Groups[1].Value)) : text;

    /// <summary>Whether a comparison such as <c>{grade}>=3</c> holds. Sides that are not both numbers are compared as text.</summary>
    public bool Satisfies(string condition)
    {
        if (Comparison().Match(Fill(condition)) is not { Success: true, Groups: var parts })
            throw new FormatException($"art:if=\"{condition}\" needs one of = != < > <= >=.");

        var (left, right) = (parts[1].Value.Trim(), parts[3].Value.Trim());
        // As numbers, 10 is above 9 and 3.0 equals 3; as text, "10" would sort before "9".
        var order = decimal.TryParse(left, out var a) && decimal.TryParse(right, out var b)
            ? a.CompareTo(b)
            : string.CompareOrdinal(left, right);
        // The pattern admits six operators, so the last arm can only be >=.
        return parts[2].Value switch
        {
            "=" => order == 0,
            "!=" => order != 0,
            "<" => order < 0,
            ">" => order > 0,
            "<=" => order <= 0,
            _ => order >= 0,
        };
    }

    private string Evaluate(string mark)
    {
        var steps = mark.Split(':');
        // A column name is tried first, then a literal colour, and the rest is worked out as
        // arithmetic, rounded to four decimals without trailing zeros: 0.33333 becomes 0.3333.
        var value = cells.TryGetValue(steps[0], out var cell) ? cell
            : steps[0].StartsWith('#') ? steps[0]
            : Arithmetic.Evaluate(steps[0], Cell).ToString("0.####");
        // Shades apply from left to right, each to the result of the last, so :dark:dark darkens
        // twice.
        return steps.Skip(1).Aggregate(value, Shade);
    }

    private string Cell(string column) =>
        cells.GetValueOrDefault(column)
        ?? throw new FormatException($"There is no column {{{column}}}; the columns are: {string.Join(", ", cells.Keys.Order())}.");

    private static string Shade(string colour, string shade)
    {
        if (!SKColor.TryParse(colour, out var from))
            throw new FormatException($"\"{colour}\" is not a colour such as #ffcc00, so it has no {shade} shade.");

        var (to, amount) = shade switch
        {
            "dark" => Dark,
            "light" => Light,
            _ => throw new FormatException($"There is no shade :{shade}; use :dark or :light."),
        };
        // Dark turns #ffcc00 into #b58c18: red goes 34% of the way from 255 to 36, which is
        // 180.54, rounded to 181 or b5. The result carries no alpha.
        return $"#{Mix(from.Red, to.Red):x2}{Mix(from.Green, to.Green):x2}{Mix(from.Blue, to.Blue):x2}";

        int Mix(byte start, byte end) => (int)MathF.Round(float.Lerp(start, end, amount));
    }

    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Mark();

    /// <summary>
    /// Two-character operators stand before their one-character beginnings; otherwise &gt;= would
    /// be read as &gt; with "=" left on the right side.
    /// </summary>
    [GeneratedRegex("^(.*?)(!=|<=|>=|=|<|>)(.*)$")]
    private static partial Regex Comparison();
}
