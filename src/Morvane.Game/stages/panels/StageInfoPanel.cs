/*
 * Builds a window whose lower part has no fixed height. The constructor lays out the head and adds
 * the children in an order that the caption paths rely on. ShowStage fills the head, while ShowPay
 * stacks the two card sections and sets the window's height from where the second ends. The two
 * methods touch different widgets, so either may run first.
 */
namespace Morvane.Game;

/// <summary>What a stage sends and what it pays: for a kill above, and by the minute or for the clear below.</summary>
public sealed class StageInfoPanel : WindowDialog
{
    private const float SectionsTop = 236;
    private const float HeadingHeight = 36;
    private const float SectionGap = 8;

    private readonly Label mTitle = Kit.Title();
    private readonly Image mAttribute = Kit.Icon(size: 36);
    private readonly Image mPicture = new Image().At(16, 68, 480, 160);
    private readonly EnemyParade mEnemies = new(size: 72);
    private readonly Label mPerKillHeading = Heading();
    private readonly Label mMonsterCount = Kit.Inline().Dock(Align.Top, 0, 80);

    public StageInfoPanel()
        : base(512, SectionsTop)
    {
        // Positions count here: StageInfoPanelUI finds its labels by child index, so 3 is the
        // per-kill heading, 6 the lower heading and 8 the monster count. A widget put in between
        // would send captions to the wrong child.
        AddAll(
            mTitle.With(mAttribute.At(-38, 4)),
            mPicture.With(mEnemies.Dock(Align.Bottom, 0, -12)),
            Close,
            mPerKillHeading,
            PerKill,
            Kit.Pill().Sized(200, 28).Dock(Align.Top, 0, 77),
            LowerHeading,
            Lower,
            mMonsterCount);
        AddComponent(new StageInfoPanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();
    public Grid PerKill { get; } = new CardTray();
    public Label LowerHeading { get; } = Heading();
    public Grid Lower { get; } = new CardTray();

    public void ShowStage(string name, IStageInfo stage, int stageType, int monsterCount)
    {
        mTitle.Text = name;
        mAttribute.SetSprite(StageSprites.Attribute(stageType));
        mPicture.SetSprite(StageSprites.Land(stageType));
        mEnemies.Show(stage);
        mMonsterCount.Text = $"{Texts.Get("WaveMonsters_")} : {monsterCount}";
    }

    /// <summary>Fills both sections, and makes the window as high as they need.</summary>
    public void ShowPay(IEnumerable<StageInfoCard> perKill, IEnumerable<StageInfoCard> lower)
    {
        // The first section's end is the second one's top, so the upper section has to be filled
        // first.
        var middle = FillSection(mPerKillHeading, PerKill, perKill, SectionsTop);
        Height = FillSection(LowerHeading, Lower, lower, middle) + Theme.Margin;
    }

    private static Label Heading() => Kit.Text(size: Theme.HeadingSize, color: Theme.Gold);

    /// <returns>Where the section ends.</returns>
    private static float FillSection(Label heading, Grid tray, IEnumerable<StageInfoCard> cards, float top)
    {
        heading.Across(top, HeadingHeight, Theme.Margin);
        // The old cards go first, so that the height read below counts just the new ones.
        tray.DestroyChildren();
        tray.With(cards).Dock(Align.Top, 0, top + HeadingHeight);
        // With top 236 and a tray 68 high, the section ends at 236 + 36 + 68 + 8 = 348.
        return top + HeadingHeight + tray.Height + SectionGap;
    }

    /// <summary>Draws its own well, since all its children are cards.</summary>
    private sealed class CardTray : Grid
    {
        private readonly Sprite? mWell = Sprites.Find("UI/Kit/Well");

        /// <summary>
        /// Four cells of 114, three gaps of 4 and 6 of padding at both sides come to 480, the
        /// picture's width.
        /// </summary>
        public CardTray()
            : base(columns: 4, cellWidth: 114, cellHeight: 56, gap: 4)
        {
            CentresLastLine = true;
            Padding = new Insets(6, 6, 6, 6);
        }

        protected override void Draw(Painter painter, Rect box, float opacity) => painter.Skin(mWell, box, Color.White.Faded(opacity));
    }
}

public sealed class StageInfoPanelUI() : EarlyCaptionBinder(("3", "AcquisitionInfo"), ("6", "OfflineHunting"), ("8", "WaveMonsters"));
