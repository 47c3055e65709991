namespace Morvane.Game;

/// <summary>A piece's stats, one to a line.</summary>
public sealed class PieceStats : Column
{
    private const float LineHeight = 26;

    private static readonly Color HeadingColor = new(1, 0.7f, 0);

    public PieceStats() => Padding = new Insets(0, 4, 0, 4);

    /// <summary>Adds the stats that are not 0.</summary>
    public void AddStats(IReadOnlyList<float> percents)
    {
        foreach (var (type, percent) in percents.Index().Where(stat => stat.Item != 0))
            AddStat(type, percent);
    }

    public void AddStat(int type, float percent) => Add(new Widget().Across(0, LineHeight, margin: 10).With(
        Kit.Text(Texts.Get($"StatsType_{type}"), align: Align.Left, color: Theme.SoftText).Fill(28, 0, 76, 0),
        Kit.Text(EquipmentText.Bonus(percent), align: Align.Right).Sized(76, LineHeight).Dock(Align.Right),
        Kit.Icon($"UI/Property/Property_{type}", 22).Dock(Align.Left)));

    public void AddHeading(string text) => Add(Kit.Text(text, align: Align.Left, color: HeadingColor).Across(0, LineHeight, margin: 10));

    public void AddGap() => Add(new Widget().Across(0, 8));
}
