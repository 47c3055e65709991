namespace Morvane.Game;

/// <summary>The speed or auto battle button: dark with a grey caption when off, lit in its tone when on.</summary>
public sealed class SwitchButton : ToneButton
{
    private const float EmblemSize = 18;

    /// <summary>How far the emblem stands out past the button's right and bottom edges.</summary>
    private static readonly Vector2 EmblemOverhang = new(4, 6);

    /// <summary>How far in from the button's right and bottom edges the emblem reaches while it turns.</summary>
    private static readonly Vector2 EmblemReach = new Vector2(EmblemSize / 2 * (1 + MathF.Sqrt(2))) - EmblemOverhang;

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
        Caption.Wraps = false;
    }

    /// <summary>Shrinks rather than wraps, so that no word runs under the turning emblem; see <see cref="Show"/>.</summary>
    public Label Caption { get; } = Kit.Text(size: Theme.HeadingSize);

    public bool IsOn => mIndicator.Active;

    public void Show(bool isOn, string caption)
    {
        mIndicator.Active = isOn;
        mDarkFace.Active = mIdleEmblem.Active = !isOn;
        Caption.Text = $"<color={(isOn ? "#C8FF00" : "#8C8C8C")}>{caption}</color>";

        // A line keeps to the whole face above the emblem; lines that are broken on purpose take its height, beside the emblem.
        if (caption.Contains('\n'))
            Caption.Fill(6, 2, EmblemReach.X, 6);
        else
            Caption.Fill(6, 2, 6, EmblemReach.Y);
    }

    private static Image Emblem(string sprite) => Kit.Icon(sprite, EmblemSize).Dock(Align.BottomRight, EmblemOverhang.X, EmblemOverhang.Y);
}
