namespace Morvane.Game;

/// <summary>The speed or auto battle button: dark with a grey caption when off, lit in its tone when on.</summary>
public sealed class SwitchButton : ToneButton
{
    private const float EmblemSize = 20;

    /// <summary>How far the emblem stands out past the button's right and bottom edges.</summary>
    private static readonly Vector2 EmblemOverhang = new(4, 5);

    private readonly Image mDarkFace = new Image("UI/Kit/Button_Dark").Fill();
    private readonly Image mIdleEmblem;
    private readonly Image mIndicator;

    /// <param name="tone">Its colour while on.</param>
    /// <param name="emblem">The small picture on its corner.</param>
    /// <param name="motion">What moves the emblem while it is on.</param>
    public SwitchButton(Tone tone, string emblem, Component motion)
        : base(tone)
    {
        mIdleEmblem = Emblem(emblem).Tinted(Theme.SoftText);
        mIndicator = Emblem(emblem).Tinted(Theme.Gold).Carrying(motion).Hidden();
        this.Fill().Lively().With(mDarkFace, Caption, mIdleEmblem, mIndicator);
    }

    /// <summary>Keeps to the face beside the emblem, and wraps or shrinks there, so that no caption runs under it.</summary>
    public Label Caption { get; } = Kit.Text(size: Theme.HeadingSize).Fill(6, 2, EmblemSize - EmblemOverhang.X, 6);

    public bool IsOn => mIndicator.Active;

    public void Show(bool isOn, string caption)
    {
        mIndicator.Active = isOn;
        mDarkFace.Active = mIdleEmblem.Active = !isOn;
        Caption.Text = $"<color={(isOn ? "#C8FF00" : "#8C8C8C")}>{caption}</color>";
    }

    private static Image Emblem(string sprite) => Kit.Icon(sprite, EmblemSize).Dock(Align.BottomRight, EmblemOverhang.X, EmblemOverhang.Y);
}
