using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>A piece's stats before and after it grows, side by side.</summary>
public sealed class StatChanges : Widget
{
    private const float LineHeight = 36;

    private readonly Column mLines = new() { Padding = new Insets(0, 4, 0, 4) };

    /// <summary>Has room for two stats; more scroll.</summary>
    public StatChanges() => this.With(Kit.Well().Fill(), Kit.List(mLines).Fill(2));

    public void ShowLevelUp(IReadOnlyList<float> now, IReadOnlyList<float> next, bool isAtTop) =>
        Show(now, next, percent => FormatFloat1(percent), showsNext: !isAtTop);

    // Seven digits are all that a float holds; more would show its rounding.
    public void ShowPromotion(IReadOnlyList<float> now, IReadOnlyList<float> next) =>
        Show(now, next, percent => $"{percent:G7}", showsNext: true);

    private void Show(IReadOnlyList<float> now, IReadOnlyList<float> next, Func<float, string> format, bool showsNext)
    {
        mLines.DestroyChildren();
        var stats = now.Zip(next).Index().Where(stat => stat.Item != (0, 0)).ToList();
        foreach (var (type, (before, after)) in stats)
        {
            Widget[] coming =
            [
                Kit.Text(EquipmentText.Change(after - before), Theme.SmallSize, Align.Right).Sized(68, LineHeight).Dock(Align.Right),
                Kit.Icon("UI/Icon/ArrowRight", 16).Tinted(Theme.Gold).Dock(Align.Right, -152),
                Kit.Text(EquipmentText.Coming($"{format(after)}%")).Sized(80, LineHeight).Dock(Align.Right, -68),
            ];
            Array.ForEach(coming, part => part.Active = showsNext);
            mLines.Add(new Widget().Across(0, stats.Count == 1 ? 2 * LineHeight : LineHeight, margin: 10).With(
            [
                Kit.Text(Texts.Get($"StatsType_{type}"), align: Align.Left, color: Theme.SoftText).Fill(30, 0, 252, 0),
                Kit.Text($"{format(before)}%", align: Align.Right).Sized(76, LineHeight).Dock(Align.Right, showsNext ? -176 : 0),
                .. coming,
                Kit.Icon($"UI/Property/Property_{type}", 24).Dock(Align.Left),
            ]));
        }
    }
}
