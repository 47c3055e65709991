namespace Morvane.Game;

/// <summary>What a stage sends and what it pays: for a kill above, and by the minute or for the clear below.</summary>
public sealed class StageInfoPanel : Dialog
{
    private readonly Image mAttribute = Kit.Icon(size: 36);
    private readonly Image mPicture = new Image().Sized(480, 160);
    private readonly EnemyParade mEnemies = new(size: 72);
    private readonly Label mTitle = Kit.Title();
    private readonly Label mMonsterCount = Kit.Text(size: Theme.HeadingSize).Across(0, 28);

    public StageInfoPanel() =>
        Frame(512,
            mTitle.With(mAttribute.At(-38, 4)),
            mPicture.With(mEnemies.Dock(Align.Bottom, 0, -12)),
            Close,
            Heading(),
            PerKill,
            Kit.Filler(),
            LowerHeading,
            Lower,
            mMonsterCount).AddComponent(new StageInfoPanelUI());

    public Button Close { get; } = Kit.CloseButton();
    public Grid PerKill { get; } = Cards();
    public Label LowerHeading { get; } = Heading();
    public Grid Lower { get; } = Cards();

    /// <summary>Presents a stage, with both grids empty.</summary>
    public void Show(string name, IStageInfo stage, int stageType, int monsterCount)
    {
        mTitle.Text = name;
        mAttribute.SetSprite(StageSprites.Attribute(stageType));
        mPicture.SetSprite(StageSprites.Land(stageType));
        mEnemies.Show(stage);
        mMonsterCount.Text = $"{Texts.Get("WaveMonsters_")} : {monsterCount}";
        PerKill.DestroyChildren();
        Lower.DestroyChildren();
    }

    private static Label Heading() => Kit.Text(size: Theme.HeadingSize, align: Align.Left, color: Theme.Gold).Across(0, 26, margin: 22);

    private static Grid Cards() => new(columns: 4, cellWidth: 117, cellHeight: 56, gap: 4) { CentresLastLine = true };
}

public sealed class StageInfoPanelUI() : EarlyCaptionBinder(("3", "AcquisitionInfo"), ("6", "OfflineHunting"), ("8", "WaveMonsters"));
