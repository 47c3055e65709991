namespace Morvane.Game;

/// <summary>
/// What the first hero has to say to a new player. It blocks nothing but itself, and stands on the mission bar unless it
/// would hide what is pointed at.
/// </summary>
public sealed class GuideTextBox : Image
{
    private const float BoxHeight = 116;
    private const float Clearance = 12;
    private const float HighPlace = 188;

    private readonly Label mText = Kit.Text(align: Align.Left).Fill(116, 8, 92, 8);

    public GuideTextBox(Func<Widget?> pointedAt)
        : base("UI/Kit/Plate")
    {
        this.Across(0, BoxHeight, margin: 8).Blocking().Carrying(new PopIn()).EveryStep(() => KeepClearOf(pointedAt())).With(
            new Image("UI/Kit/Selection").Fill(),
            Kit.Halo(150, Theme.Gold.Faded(0.35f)).Dock(Align.BottomLeft, -16, 12),
            Kit.Icon(HeroSprites.Picture(heroNo: 0, promotion: 0), 132).Dock(Align.BottomLeft, -8, -2),
            mText,
            Confirm.Dock(Align.Right, -10));
        KeepClearOf(null);
    }

    public TextButton Confirm { get; } = Kit.Button(Tone.Confirm, Texts.Get("Check"), 76, 44);

    public string Text
    {
        get => mText.Text;
        set => mText.Text = value;
    }

    private void KeepClearOf(Widget? target)
    {
        var usualTop = MainScene.instance.Screen.MissionBar.CanvasBounds.Y - Clearance - BoxHeight;
        var isInTheWay = target?.CanvasBounds.Overlaps(new Rect(0, usualTop, Runtime.CanvasWidth, BoxHeight)) == true;
        Position = new Vector2(0, isInTheWay ? HighPlace : usualTop);
    }
}
