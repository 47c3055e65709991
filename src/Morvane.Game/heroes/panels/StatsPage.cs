namespace Morvane.Game;

/// <summary>The ten lines of a hero's stats. They stay and are only rewritten, since a held button changes them in every frame.</summary>
public sealed class StatsPage : Widget
{
    private const int LineCount = 10;
    private const int FirstBonusLine = 2;

    private readonly StatLine[] mLines = [.. Enumerable.Range(0, LineCount).Select(line => new StatLine(line))];

    public StatsPage()
    {
        Add(new Grid(2, 256, 56, gap: 4).Dock(Align.Top).With(mLines));
        ExplainAttribute = Attribute.AddButton(Kit.HelpButton());
        SwitchDisplay = Bonus(GameValues.STATS_STRIKE).AddButton(Kit.IconButton(Tone.Neutral, "UI/Common/Pictoicon_Reload", 36));
        ExplainPromotion = Promotion.AddButton(Kit.HelpButton());
    }

    public StatLine Attack => mLines[0];
    public StatLine Attribute => mLines[1];
    public StatLine Range => mLines[^2];
    public StatLine Promotion => mLines[^1];
    public Button ExplainAttribute { get; }
    public Button SwitchDisplay { get; }
    public Button ExplainPromotion { get; }

    public StatLine Bonus(int statType) => mLines[FirstBonusLine + statType];
}
