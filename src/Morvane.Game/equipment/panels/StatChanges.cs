/*
 * Turns two lists of percents, indexed by stat type, into lines that compare them. ShowLevelUp and
 * ShowPromotion differ in number format and in whether the coming values appear; both go through
 * Show, which rebuilds the lines and sets the Height that the surrounding window then adds to its
 * own.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>A piece's stats before and after it grows, side by side, in a well as high as they need.</summary>
public sealed class StatChanges : Widget
{
    private const float LineHeight = 40;
    private const float Rim = 2;

    /// <summary>Any more scroll.</summary>
    private const int MostLinesInView = 4;

    // The columns, from the right.
    private const float ChangeWidth = 68;
    private const float ValueWidth = 84;
    private const float ArrowWidth = 24;
    /// <summary>
    /// Where the present value ends, counted from the right: 68 + 84 + 24 = 176.
    /// </summary>
    private const float ComingWidth = ChangeWidth + ValueWidth + ArrowWidth;

    private readonly Column mLines = new();

    public StatChanges() => this.With(Kit.Well().Fill(), Kit.List(mLines).Fill(Rim));

    public void ShowLevelUp(IReadOnlyList<float> now, IReadOnlyList<float> next, bool isAtTop) =>
        Show(now, next, percent => FormatFloat1(percent), showsNext: !isAtTop);

    // Seven digits are all that a float holds; more would show its rounding.
    public void ShowPromotion(IReadOnlyList<float> now, IReadOnlyList<float> next) =>
        Show(now, next, percent => $"{percent:G7}", showsNext: true);

    /// <summary>
    /// The offset is negated because a dock to the right moves left by a negative amount.
    /// </summary>
    private static Label Figure(string text, float size, Align align, float width, float fromRight) =>
        Kit.Text(text, size, align).Sized(width, LineHeight).Dock(Align.Right, -fromRight);

    private static Widget Line(int type, float now, float next, Func<float, string> format, bool showsNext)
    {
        var name = Kit.Text(Texts.StatName(type), align: Align.Left, color: Theme.SoftText);
        // Without coming values, the present one moves to the right edge, into the room that they
        // would take.
        var before = Figure($"{format(now)}%", Theme.BodySize, Align.Right, ValueWidth, fromRight: showsNext ? ComingWidth : 0);
        var change = Figure(EquipmentTexts.Change(next - now), Theme.SmallSize, Align.Right, ChangeWidth, fromRight: 0);
        var arrow = Kit.Icon("UI/Icon/ArrowRight", 16).Tinted(Theme.Gold).Dock(Align.Right, -ChangeWidth - ValueWidth);
        var after = Figure(EquipmentTexts.Coming($"{format(next)}%"), Theme.BodySize, Align.Centre, ValueWidth, fromRight: ChangeWidth);
        var icon = Kit.Icon(Icons.Stat(type), 24).Dock(Align.Left);

        name.Fill(30, 0, ComingWidth + ValueWidth - 8, 0);
        change.Active = arrow.Active = after.Active = showsNext;
        return new Widget().Across(0, LineHeight, margin: 10).With(name, before, change, arrow, after, icon);
    }

    /// <summary>
    /// Now must be at least as long as next, whose count drives the loop.
    /// </summary>
    private void Show(IReadOnlyList<float> now, IReadOnlyList<float> next, Func<float, string> format, bool showsNext)
    {
        mLines.DestroyChildren();
        for (var type = 0; type < next.Count; type++)
        {
            // A stat is left out only when it is 0 on both sides, so one that rises from 0 still
            // gets a line.
            if (now[type] != 0 || next[type] != 0)
                mLines.Add(Line(type, now[type], next[type], format, showsNext));
        }

        // Three lines give 3 * 40 + 4 = 124; six are held to four, giving 164, and scroll.
        Height = Math.Min(mLines.Children.Count, MostLinesInView) * LineHeight + 2 * Rim;
    }
}
