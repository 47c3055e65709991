namespace Morvane.Game;

/// <summary>A weapon or treasure on the background of its grade, with its level and the head of the hero who holds it.</summary>
public class EquipmentCard : Widget
{
    private const string EmptyBack = "UI/Treasure/TreasureBack_-1";
    private const float GlowReach = 0.55f;

    private static readonly Color UnknownTint = Color.Bytes(130, 130, 130);

    private readonly Image mPicture;
    private readonly Widget mHolder;
    private readonly Image mHead = new Image().Fill(1);
    private readonly Sprite? mHalo = Sprites.Find("UI/Kit/Halo");
    private Color mGlow;

    public EquipmentCard(float size = 76)
    {
        var textSize = Math.Clamp(size * 0.2f, Theme.SmallSize, Theme.TitleSize);
        var inset = size * 0.08f;
        mPicture = new Image().Fill(size * 0.1f);
        Level = Kit.Text("", textSize, Align.BottomRight).Fill(inset, inset, inset, inset / 2);
        Grade = new GradeTag { FontSize = textSize, TextMargin = textSize * 0.3f, Height = textSize * 1.3f }.At(2, 2);
        mHolder = new ColorBox(Theme.Ink, size * 0.21f).Sized(size * 0.42f).Dock(Align.BottomLeft, 1, -1).With(mHead).Hidden();
        this.Sized(size).With(Button, mPicture, Level, mHolder, Selection, Grade).ShowEmpty();
    }

    /// <summary>The background. Without a handler it is only a picture, and leaves the press to what the card lies on.</summary>
    public Button Button { get; } = new Back().Fill();

    /// <summary>With a pointer, since the frame alone is lost among cards of the golden grade.</summary>
    public Image Selection { get; } = Kit.Selection().Fill(-3).With(Kit.Icon("UI/Icon/ArrowDown", 22).Dock(Align.Top, 4, -6));

    public Label Level { get; }

    public Label Grade { get; }

    /// <summary>Sheds light of its grade's colour, as the one piece that a panel is about.</summary>
    public bool Glows { get; init; }

    /// <summary>The chart row shown, if any.</summary>
    public IEquipmentInfo? Info { get; private set; }

    /// <summary>Greyed, as something never owned.</summary>
    public bool IsUnknown
    {
        get;
        set => (field, Button.Tint, mPicture.Tint) = value ? (true, UnknownTint, UnknownTint) : (false, Color.White, Color.White);
    }

    public EquipmentCard Show(IEquipmentInfo info, int level = 0)
    {
        var kind = EquipmentKind.Of(info);
        (Info, Level.Text, Grade.Text) = (info, EquipmentText.Level(level), EquipmentText.Grade(info.Grade));
        mGlow = EquipmentText.GradeColor(info.Grade);
        Button.SetSprite(kind.Back(info.Grade));
        mPicture.SetSprite(kind.Picture(info.ChartNo));
        return this;
    }

    /// <param name="ghost">The outline of what belongs here, if anything in particular does.</param>
    public EquipmentCard ShowEmpty(string? ghost = null)
    {
        (Info, Level.Text, Grade.Text) = (null, "", "");
        Button.SetSprite(EmptyBack);
        mPicture.Sprite = ghost is null ? null : Sprites.Find(ghost);
        return this;
    }

    /// <summary>Marks the card with a hero's head; a negative number takes the mark away.</summary>
    public void ShowHolder(int heroNo)
    {
        mHolder.Active = heroNo >= 0;
        if (mHolder.Active)
            mHead.SetSprite(HeroSprites.Head(heroNo, HeroesManager.instance.mHeroesDataList.GetValueOrDefault(heroNo)?.Promotion ?? 0));
    }

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        if (Glows && Info is not null && !IsUnknown && mHalo is not null)
            painter.Sprite(mHalo, box.Inflated(box.Width * GlowReach), mGlow.Faded(opacity));
    }

    /// <summary>On a dark plate, since the letters have the colour of the background.</summary>
    private sealed class GradeTag : Label
    {
        public GradeTag() => Grows = Grow.Width;

        protected override void Draw(Painter painter, Rect box, float opacity)
        {
            if (Text.Length > 0)
                painter.Box(box, Theme.Ink.Faded(0.9f * opacity), box.Height / 3);
            base.Draw(painter, box, opacity);
        }
    }

    private sealed class Back : Button
    {
        public override bool TakesPresses => HasPressHandler;
    }
}
