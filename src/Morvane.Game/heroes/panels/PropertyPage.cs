namespace Morvane.Game;

/// <summary>The tab on which level points buy stats for the whole account.</summary>
public sealed class PropertyPage : Widget
{
    private readonly Image mBalance = Kit.Pill().At(0, 4, 160, 34).With(Kit.Icon("UI/Icon/LevelPoint", 38).Dock(Align.Left, -2));

    public PropertyPage() => this.With(
        mBalance,
        Steps.At(176, 2),
        Reset.Dock(Align.TopRight, 0, 2),
        Kit.Well().Fill(0, 48, 0, 0).With(Kit.List(Rows).Fill(2)));

    public ChoiceButtons Steps { get; } = new(PropertyRules.Steps.Select(step => $"×{step}"), 68);
    public TextButton Reset { get; } = Kit.Button(Tone.Danger, width: 112, height: 40);
    public Column Rows { get; } = new(gap: 4) { Padding = new Insets(0, 6, 0, 6) };

    /// <summary>Gives a place to the label in which the account keeps its level points.</summary>
    public void ShowBalance(Label levelPoints)
    {
        (levelPoints.FontSize, levelPoints.TextAlign) = (Theme.HeadingSize, Align.Right);
        mBalance.Add(levelPoints.Fill(40, 0, 14, 0));
    }
}
