namespace Morvane.Game;

/// <summary>A weapon or treasure on the background of its grade, with its level and the head of the hero who holds it.</summary>
public class EquipmentCard : Widget
{
    private const string EmptyBack = "UI/Treasure/TreasureBack_-2";
    private const float GlowReach = 0.55f;

    private static readonly Color UnknownTint = Color.Bytes(130, 130, 130);

    private readonly Image mPicture;
    private readonly Image mHead = new Image().Fill(1);
    private readonly Sprite? mHalo = Sprites.Find("UI/Kit/Halo");
    private Color mGlow;

    public EquipmentCard(float size = 76)
    {
        var textSize = Math.Clamp(size * 0.2f, Theme.SmallSize, Theme.TitleSize);
        var inset = size * 0.08f;
        mPicture = new Image().Fill(size * 0.1f);
        Level = Kit.Text("", textSize, Align.BottomRight).Fill(inset, inset, inset, inset / 2);
        Grade = new GradeTag(textSize).At(2, 2);
        Holder = new ColorBox(Theme.Ink, size * 0.21f).Sized(size * 0.42f).Dock(Align.BottomLeft, 1, -1).With(mHead).Hidden();
        this.Sized(size).With(Button, mPicture, Level, Holder, Selection, Grade).ShowEmpty();
    }

    /// <summary>The background. Without a handler it is only a picture, and leaves the press to what the card lies on.</summary>
    public Button Button { get; } = new Back().Fill();

    /// <summary>With a pointer, since the frame alone is lost among cards of the golden grade.</summary>
    public Image Selection { get; } = Kit.Selection().Fill(-3).With(Kit.Icon("UI/Icon/ArrowDown", 22).Dock(Align.Top, 4, -6));

    public Label Level { get; }

    public GradeTag Grade { get; }

    /// <summary>Sheds light of its grade's colour, as the one piece that a panel is about.</summary>
    public bool Glows { get; init; }

    /// <summary>The chart row shown, if any.</summary>
    public IEquipmentInfo? Info { get; private set; }

    /// <summary>Greyed, as something never owned.</summary>
    public bool IsUnknown
    {
        get;
        set
        {
            field = value;
            Button.Tint = mPicture.Tint = value ? UnknownTint : Color.White;
        }
    }

    /// <summary>The mark that <see cref="ShowHolder"/> shows.</summary>
    protected Widget Holder { get; }

    public EquipmentCard Show(IEquipmentInfo info, int level = 0)
    {
        var kind = EquipmentKind.Of(info);
        Info = info;
        Level.Text = EquipmentTexts.Level(level);
        Grade.Show(info.Grade);
        mGlow = EquipmentTexts.GradeColor(info.Grade);
        Button.SetSprite(kind.Back(info.Grade));
        mPicture.SetSprite(kind.Picture(info.ChartNo));
        return this;
    }

    public void ShowEmpty()
    {
        Info = null;
        Level.Text = Grade.Text = "";
        Button.SetSprite(EmptyBack);
        mPicture.Sprite = null;
    }

    /// <summary>Marks the card with a hero's head; a negative number takes the mark away.</summary>
    public void ShowHolder(int heroNo)
    {
        Holder.Active = heroNo >= 0;
        if (Holder.Active)
            mHead.SetSprite(HeroSprites.Head(heroNo, HeroesManager.instance.mHeroesDataList.GetValueOrDefault(heroNo)?.Promotion ?? 0));
    }

    protected override bool DrawsPicturesOrTexts => Glows;

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        if (Glows && Info is not null && !IsUnknown && mHalo is not null)
            painter.Sprite(mHalo, box.Inflated(box.Width * GlowReach), mGlow.Faded(opacity), stays: true);
    }

    private sealed class Back : Button
    {
        public override bool TakesPresses => HasPressHandler;
    }
}
