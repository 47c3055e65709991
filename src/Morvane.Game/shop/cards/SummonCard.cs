namespace Morvane.Game;

/// <summary>A card of the result overlay. It lands face down and turns over, in real time whatever the play speed.</summary>
public abstract class SummonCard : Widget
{
    public const float CardWidth = 104;
    public const float CardHeight = 128;
    public const float LandingSeconds = 0.14f;

    private const float TurnSeconds = 0.2f;
    private const float BurstSeconds = 0.5f;
    private const float TrembleSeconds = 0.45f;
    private const float TrembleDegrees = 7;
    private const float RayDegreesPerSecond = 24;

    private readonly Image mBack = new Image("UI/Shop/CardBack").Fill();
    private readonly Sprite? mHalo = Sprites.Find("UI/Kit/Halo");
    private readonly Sprite? mRays = Sprites.Find("UI/Kit/Rays");
    private readonly Sprite? mBurst = Sprites.Find("UI/Shop/Burst");
    private float mRestScale = 1;
    private double mLaidAt;
    private double mTurnsAt;

    protected SummonCard(Splendour splendour, Color light)
    {
        (Splendour, Light) = (splendour, light);
        this.Sized(CardWidth, CardHeight).With(Face.Hidden(), mBack).EveryStep(Pose);
    }

    /// <summary>Raised once, as the face comes into view.</summary>
    public event Action? Revealed;

    public Splendour Splendour { get; }

    public Color Light { get; }

    public bool IsFaceUp => Face.Active;

    protected Widget Face { get; } = new Widget().Fill();

    /// <summary>Negative until the face shows.</summary>
    private float SinceReveal => (float)(Time.RealNow - mTurnsAt) - TurnSeconds / 2;

    /// <summary>From 0 to 1 while a rare card's light builds up before it turns.</summary>
    private float Suspense => Splendour < Splendour.Rare ? 0 : Ease.Linear(1 + SinceReveal / TrembleSeconds);

    /// <summary>Puts it down now, to turn over at the given real time.</summary>
    public void Land(float scale, double turnsAt)
    {
        (mRestScale, mLaidAt, mTurnsAt) = (scale, Time.RealNow, turnsAt);
        Pose();
    }

    public void LandFaceUp(float scale)
    {
        (mRestScale, mLaidAt, mTurnsAt) = (scale, Time.RealNow - LandingSeconds, Time.RealNow - TurnSeconds);
        Pose();
    }

    /// <summary>Drawn by the table beneath all its cards, so that one card's light does not veil its neighbours.</summary>
    public void DrawLight(Painter painter, Vector2 centre, float opacity)
    {
        if (Splendour == Splendour.Plain)
            return;

        var strength = opacity * Math.Max(Suspense, Ease.Linear(SinceReveal / TurnSeconds));
        var pulse = 1 + 0.06f * (float)Math.Sin(4 * (Time.RealNow - mLaidAt));
        DrawRound(painter, mHalo, centre, (Splendour == Splendour.Fine ? 240 : 320) * mRestScale * pulse, Light.Faded(strength));
        if (Splendour < Splendour.Rare || !IsFaceUp)
            return;

        painter.Canvas.Save();
        painter.Concat(Matrix3x2.CreateRotation(float.DegreesToRadians(SinceReveal * RayDegreesPerSecond), centre));
        var reach = (Splendour == Splendour.Legendary ? 420 : 330) * Ease.OutBack(SinceReveal / BurstSeconds);
        DrawRound(painter, mRays, centre, reach * mRestScale, Light.Faded(opacity));
        painter.Canvas.Restore();
    }

    /// <summary>The dark band at the foot of a face, for its text.</summary>
    protected static Image Strip() => Kit.Pill().Across(94, 26, margin: 8);

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        if (Splendour < Splendour.Rare || !IsFaceUp)
            return;

        // A rim that flickers, since on a full table the neighbours hide most of the rays.
        var flicker = 0.5f + 0.5f * MathF.Sin(6 * SinceReveal);
        painter.Box(box.Inflated(5), Light.Faded(opacity), radius: 16);
        painter.Box(box.Inflated(3), Color.Lerp(Light, Color.White, 0.5f + 0.5f * flicker).Faded(opacity), radius: 14);
    }

    protected override void DrawOver(Painter painter, Rect box, float opacity)
    {
        var progress = SinceReveal / BurstSeconds;
        if (Splendour == Splendour.Plain || progress is < 0 or > 1)
            return;

        painter.Box(box, Color.White.Faded(opacity * (1 - Ease.Out(progress))), radius: 10);
        if (Splendour >= Splendour.Rare)
            DrawRound(painter, mBurst, box.Centre, float.Lerp(120, 340, Ease.Out(progress)), Color.White.Faded(opacity * (1 - progress)));
    }

    private static void DrawRound(Painter painter, Sprite? sprite, Vector2 centre, float size, Color tint)
    {
        if (sprite is not null && tint.A > 0)
            painter.Sprite(sprite, new Rect(centre - new Vector2(size / 2), new Vector2(size)), tint, additive: true);
    }

    private void Pose()
    {
        var landing = Ease.Out((float)(Time.RealNow - mLaidAt) / LandingSeconds);
        var turn = Ease.Linear(0.5f + SinceReveal / TurnSeconds);
        var swell = Splendour >= Splendour.Rare ? 0.22f * Ease.Arc(SinceReveal / BurstSeconds) : 0.08f * Ease.Arc(turn);

        Opacity = landing;
        Scale = mRestScale * (float.Lerp(1.4f, 1, landing) + swell) * new Vector2(Math.Abs(MathF.Cos(turn * MathF.PI)), 1);
        Rotation = SinceReveal < 0 ? Suspense * TrembleDegrees * MathF.Sin(SinceReveal * 70) : 0;
        if (IsFaceUp || SinceReveal < 0)
            return;

        (Face.Active, mBack.Active) = (true, false);
        Revealed?.Invoke();
    }
}
