namespace Morvane.Game;

/// <summary>What the rows of every stage list share: a name, an enter button, and the stage's enemy on its attribute's colour.</summary>
public abstract class StageRow : Image
{
    /// <summary>Where the texts begin, right of the portrait.</summary>
    protected const float TextLeft = 80;

    protected StageRow()
        : base("UI/Kit/Raised") => this.Across(0, 78, margin: 6);

    public Label Title { get; } = Kit.Text(size: 17, align: Align.Left).At(TextLeft + 28, 8, 248, 28);
    public TextButton Enter { get; } = Kit.Button(Tone.Danger, width: 80, height: 46).Dock(Align.Right, -10);

    protected EnemyPortrait Portrait { get; } = new EnemyPortrait().Dock(Align.Left, 9, -1);

    /// <summary>The stage's attribute, before its name.</summary>
    protected Image Attribute { get; } = Kit.Icon(size: 26).At(TextLeft - 2, 9);

    protected static TextButton DetailButton() => Kit.Button(Tone.Neutral, width: 76, height: 46).Dock(Align.Right, -94);

    protected static Label SecondLine(float width, float height) =>
        Kit.Text(size: Theme.SmallSize, align: Align.Left, color: Theme.SoftText).At(TextLeft, 36, width, height);

    protected void ShowStage(string name, IStageInfo stage, int stageType, bool isLocked = false)
    {
        Title.Text = name;
        Attribute.SetSprite(StageSprites.Attribute(stageType));
        Portrait.Show(stage, stageType, isLocked);
        Attribute.Opacity = Portrait.Opacity;
        Enter.Active = !isLocked;
    }
}
