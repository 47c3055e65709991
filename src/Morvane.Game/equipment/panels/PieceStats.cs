namespace Morvane.Game;

/// <summary>A piece's stats, one to a line. Every line has its name as child 0 and its value as child 1.</summary>
public sealed class PieceStats : Column
{
    private const float LineHeight = 28;
    private const float GapHeight = 12;
    private const float IconRoom = 28;
    private const float ValueWidth = 76;

    private static readonly Color HeadingColor = new(1, 0.7f, 0);

    public PieceStats() => Padding = new Insets(0, 4, 0, 4);

    /// <summary>Adds the stats that are not 0.</summary>
    public void AddStats(IReadOnlyList<float> percents)
    {
        for (var type = 0; type < percents.Count; type++)
        {
            if (percents[type] != 0)
                AddStat(type, percents[type]);
        }
    }

    public void AddStat(int type, float percent)
    {
        var name = Kit.Text(Texts.StatName(type), align: Align.Left, color: Theme.SoftText).Fill(IconRoom, 0, ValueWidth, 0);
        AddLine(name, EquipmentTexts.Bonus(percent)).Add(Kit.Icon(Icons.Stat(type), 22).Dock(Align.Left));
    }

    public void AddHeading(string text) => AddLine(Kit.Text(text, align: Align.Left, color: HeadingColor).Fill());

    public void AddGap() => AddLine(Kit.Text()).Height = GapHeight;

    private Widget AddLine(Label name, string value = "") => Add(new Widget().Across(0, LineHeight, margin: 10).With(
        name,
        Kit.Text(value, align: Align.Right).Sized(ValueWidth, LineHeight).Dock(Align.Right)));
}
