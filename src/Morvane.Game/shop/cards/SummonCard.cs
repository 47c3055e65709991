namespace Morvane.Game;

/// <summary>A card of the result overlay. It lands face down and turns over, in real time whatever the play speed.</summary>
public abstract partial class SummonCard : Widget
{
    public const float CardWidth = 104;
    public const float CardHeight = 128;
    public const float LandingSeconds = 0.14f;

    private const float LandingScale = 1.4f;
    private const float TurnSeconds = 0.2f;
    private const float BurstSeconds = 0.5f;
    private const float TrembleSeconds = 0.45f;
    private const float TrembleDegrees = 7;
    private const float TrembleSpeed = 70;

    private readonly Image mBack = new Image("UI/Shop/CardBack").Fill();
    private float mRestScale = 1;
    private double mLaidAt;
    private double mTurnsAt;

    protected SummonCard(Splendour splendour, Color light)
    {
        Splendour = splendour;
        Light = light;
        this.Sized(CardWidth, CardHeight).With(Face.Hidden(), mBack).EveryStep(Pose);
    }

    /// <summary>Raised once, as the face comes into view.</summary>
    public event Action? Revealed;

    public Splendour Splendour { get; }

    public Color Light { get; }

    public bool IsFaceUp => Face.Active;

    /// <summary>What each kind of card fills with its children.</summary>
    protected Image Face { get; } = new Image().Fill();

    private bool IsRare => Splendour >= Splendour.Rare;

    /// <summary>Negative until the face shows.</summary>
    private float SinceReveal => (float)(Time.RealNow - mTurnsAt) - TurnSeconds / 2;

    /// <summary>From 0 to 1 while a rare card's light builds up before it turns.</summary>
    private float Suspense => IsRare ? Ease.Linear(1 + SinceReveal / TrembleSeconds) : 0;

    /// <summary>Puts it down now, to turn over at the given real time.</summary>
    public void Land(float scale, double turnsAt) => Place(scale, laidAt: Time.RealNow, turnsAt);

    public void LandFaceUp(float scale) => Place(scale, laidAt: Time.RealNow - LandingSeconds, turnsAt: Time.RealNow - TurnSeconds);

    /// <summary>Puts a widget where the dark band lies, at the foot of a face.</summary>
    protected static T OnStrip<T>(T widget) where T : Widget => widget.Across(94, 26, margin: 8);

    /// <summary>A text for that band, in a box a little taller than the band so that it need not shrink.</summary>
    protected static Label StripText(string text) => Kit.Text(text, Theme.TitleSize).Across(92, 30, margin: 12);

    private void Place(float scale, double laidAt, double turnsAt)
    {
        mRestScale = scale;
        mLaidAt = laidAt;
        mTurnsAt = turnsAt;
        Pose();
    }

    private void Pose()
    {
        var landing = Ease.Out((float)(Time.RealNow - mLaidAt) / LandingSeconds);
        var turn = Ease.Linear(0.5f + SinceReveal / TurnSeconds);
        var swell = IsRare ? 0.22f * Ease.Arc(SinceReveal / BurstSeconds) : 0.08f * Ease.Arc(turn);
        var widthInView = Math.Abs(MathF.Cos(turn * MathF.PI));

        Opacity = landing;
        Scale = mRestScale * (float.Lerp(LandingScale, 1, landing) + swell) * new Vector2(widthInView, 1);
        Rotation = SinceReveal < 0 ? Suspense * TrembleDegrees * MathF.Sin(SinceReveal * TrembleSpeed) : 0;
        if (!IsFaceUp && SinceReveal >= 0)
            Reveal();
    }

    private void Reveal()
    {
        Face.Active = true;
        mBack.Active = false;
        Revealed?.Invoke();
    }
}
