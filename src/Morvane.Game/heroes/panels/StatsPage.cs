/*
 * Creates one StatLine per entry of Kinds and puts them in a grid; callers then rewrite their
 * values through the named properties or Bonus. A line's position is also the number in its icon
 * and text keys, so reordering Kinds changes which captions the lines get.
 */
namespace Morvane.Game;

/// <summary>The ten lines of a hero's stats. They stay and are only rewritten, since a held button changes them in every frame.</summary>
public sealed class StatsPage : Widget
{
    /// <summary>
    /// Must equal the number of kinds listed before the first Bonus.
    /// </summary>
    public const int FirstBonusLine = 2;

    public StatsPage()
    {
        Add(new Grid(2, 256, 56, gap: 4).Dock(Align.Top).With(Lines));
        ExplainAttribute = Attribute.AddButton(Kit.HelpButton());
        SwitchDisplay = Bonus(GameValues.STATS_STRIKE).AddButton(Kit.IconButton(Tone.Neutral, "UI/Common/Pictoicon_Reload", 36));
        ExplainPromotion = Promotion.AddButton(Kit.HelpButton());
    }

    public static IReadOnlyList<StatLineKind> Kinds { get; } =
    [
        StatLineKind.Attack,
        StatLineKind.Attribute,
        .. Enumerable.Repeat(StatLineKind.Bonus, GameValues.STATS_ORIGIN_LEN),
        StatLineKind.Range,
        StatLineKind.Promotion,
    ];

    public IReadOnlyList<StatLine> Lines { get; } = [.. Enumerable.Range(0, Kinds.Count).Select(line => new StatLine(line))];

    public StatLine Attack => Lines[0];
    public StatLine Attribute => Lines[1];
    public StatLine Promotion => Lines[^1];
    public Button ExplainAttribute { get; }
    public Button SwitchDisplay { get; }
    public Button ExplainPromotion { get; }

    public StatLine Bonus(int statType) => Lines[FirstBonusLine + statType];
}
