namespace Morvane.Game;

/// <summary>What the first hero has to say to a new player. It blocks nothing but itself, and keeps clear of what is pointed at.</summary>
public sealed class GuideTextBox : Image
{
    private const float BoxHeight = 116;
    private const float LowPlace = 560;
    private const float HighPlace = 188;

    /// <summary>Room for the hand around a target.</summary>
    private const float Clearance = 24;

    private readonly Label mText = Kit.Text(align: Align.Left).Fill(112, 8, 92, 8);

    public GuideTextBox(Func<Widget?> pointedAt)
        : base("UI/Kit/Plate") => this.Across(LowPlace, BoxHeight, margin: 8).Blocking().Carrying(new PopIn())
        .EveryStep(() => Position = new Vector2(0, IsInTheWay(pointedAt()) ? HighPlace : LowPlace))
        .With(
            new Image("UI/Kit/Selection").Fill(),
            Kit.Halo(150, Theme.Gold.Faded(0.35f)).Dock(Align.BottomLeft, -16, 12),
            Kit.Icon(HeroSprites.Picture(heroNo: 0, promotion: 0), 132).Dock(Align.BottomLeft, -8, -2),
            mText,
            Confirm.Dock(Align.Right, -10));

    public TextButton Confirm { get; } = Kit.Button(Tone.Confirm, Texts.Get("Check"), 76, 44);

    public string Text
    {
        get => mText.Text;
        set => mText.Text = value;
    }

    private static bool IsInTheWay(Widget? target) =>
        target?.CanvasBounds.Inflated(Clearance).Overlaps(new Rect(0, LowPlace, Runtime.CanvasWidth, BoxHeight)) == true;
}
