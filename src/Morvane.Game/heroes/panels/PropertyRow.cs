/*
 * Shows one property's level, limit and values beside the button that raises it. The constructor
 * takes what stays fixed from StatsInfo: icon, name, price and percentage per level. Show fills in
 * the rest and has to be called again after each change of level.
 */
namespace Morvane.Game;

/// <summary>One property: its level and limit, what it gives now and at the next level, and the button that raises it.</summary>
public sealed class PropertyRow : Image
{
    private readonly float mPercentPerLevel;
    private readonly Label mLevel = Kit.Text("", Theme.SmallSize, color: Theme.Gold).At(4, 52, 72, 18);
    private readonly Label mLimit = Kit.Inline("", Theme.SmallSize, Theme.SoftText);
    private readonly Label mValue = Kit.Inline("", 17);
    private readonly Label mNextValue = Kit.Inline("", 17, Theme.Good);

    public PropertyRow(StatsInfo info)
        : base("UI/Kit/Raised")
    {
        // Kept so that Show can work out both values from a level alone.
        mPercentPerLevel = info.IntervalValue;
        Icon = Kit.Icon(Icons.Stat(info.StatsType), 48).At(16, 7);
        Raise = new CostButton(Tone.Neutral, "UI/Icon/LevelPoint", width: 124, Texts.Get("LevelUp"));
        Raise.Price.Text = $"{info.LevelPoint}";

        this.Across(0, 76, margin: 6).With(
            Icon,
            mLevel,
            new Row(28, gap: 10).At(84, 9).With(Kit.Inline(Texts.Get($"StatsType2_{info.StatsType}"), 17), mLimit),
            new Row(28, gap: 8).At(84, 38).With(mValue, Kit.Icon("UI/Icon/ArrowRight", 18).Tinted(Theme.FaintText), mNextValue),
            Raise.Dock(Align.Right, -8));
    }

    public Image Icon { get; }

    public CostButton Raise { get; }

    public void Show(int level, int maxLevel)
    {
        (mLevel.Text, mLimit.Text) = ($"Lv.{level}", $"Max Lv.{maxLevel}");
        // The value grows evenly from 0 at level 0. With 0.5 per level, level 4 gives 2 here and
        // 2.5 for the next level.
        mValue.Text = HeroTexts.Percent(mPercentPerLevel * level);
        mNextValue.Text = HeroTexts.Percent(mPercentPerLevel * (level + 1));
    }
}
