namespace Morvane.Game;

// What tells a precious card from a plain one. On a full table the neighbours hide most of what lies behind a card, so a rare one
// also wears its light: a rim, and stars on its corners.
public abstract partial class SummonCard
{
    private const float RayDegreesPerSecond = 24;
    private const float FaceRadius = 10;
    private const float StarSize = 32;

    /// <summary>As shares of the card's size. A legendary card has all of them, a rare one the first two.</summary>
    private static readonly Vector2[] StarPlaces = [new(0.14f, 0.12f), new(0.86f, 0.62f), new(0.84f, 0.16f), new(0.16f, 0.56f)];

    private readonly Sprite? mHalo = Sprites.Find("UI/Kit/Halo");
    private readonly Sprite? mRays = Sprites.Find("UI/Kit/Rays");
    private readonly Sprite? mBurst = Sprites.Find("UI/Shop/Burst");
    private readonly Sprite? mStar = Sprites.Find("UI/Shop/Twinkle");

    private bool IsLegendary => Splendour == Splendour.Legendary;

    /// <summary>Drawn by the table beneath all its cards, so that one card's light does not veil its neighbours.</summary>
    public void DrawLight(Painter painter, Vector2 centre, float opacity)
    {
        if (Splendour == Splendour.Plain)
            return;

        var strength = opacity * Math.Max(Suspense, Ease.Linear(SinceReveal / TurnSeconds));
        var pulse = 1 + 0.06f * (float)Math.Sin(4 * (Time.RealNow - mLaidAt));
        DrawRound(painter, mHalo, centre, (IsRare ? 320 : 210) * mRestScale * pulse, Light.Faded(IsRare ? strength : 0.7f * strength));
        if (IsRare && IsFaceUp)
            DrawRays(painter, centre, opacity);
    }

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        if (!IsRare)
            return;

        // The rim kindles while the card still trembles, which gives its grade's colour away a moment early.
        var strength = opacity * Suspense;
        var flicker = 0.5f + 0.5f * MathF.Sin(6 * SinceReveal);
        var width = IsLegendary ? 6 : 4;
        painter.Box(box.Inflated(width), Light.Faded(strength), FaceRadius + width);
        painter.Box(box.Inflated(width - 2), Color.Lerp(Light, Color.White, 0.5f + 0.5f * flicker).Faded(strength), FaceRadius + width - 2);
    }

    protected override void DrawOver(Painter painter, Rect box, float opacity)
    {
        if (!IsRare || !IsFaceUp)
            return;

        DrawStars(painter, box, opacity);
        if (SinceReveal < BurstSeconds)
            DrawBurst(painter, box, opacity);
    }

    private static void DrawRound(Painter painter, Sprite? sprite, Vector2 centre, float size, Color tint)
    {
        if (sprite is not null && tint.A > 0)
            painter.Sprite(sprite, new Rect(centre - new Vector2(size / 2), new Vector2(size)), tint, additive: true);
    }

    private void DrawRays(Painter painter, Vector2 centre, float opacity)
    {
        var reach = (IsLegendary ? 460 : 330) * Ease.OutBack(SinceReveal / BurstSeconds);
        painter.Canvas.Save();
        painter.Concat(Matrix3x2.CreateRotation(float.DegreesToRadians(SinceReveal * RayDegreesPerSecond), centre));
        DrawRound(painter, mRays, centre, reach * mRestScale, Light.Faded(opacity));
        painter.Canvas.Restore();
    }

    private void DrawStars(Painter painter, Rect box, float opacity)
    {
        var count = IsLegendary ? StarPlaces.Length : 2;
        for (var i = 0; i < count; i++)
        {
            var twinkle = Math.Abs(MathF.Sin(2.4f * SinceReveal + i * MathF.PI / count));
            DrawRound(painter, mStar, box.TopLeft + box.Size * StarPlaces[i], StarSize * twinkle, Color.White.Faded(opacity));
        }
    }

    private void DrawBurst(Painter painter, Rect box, float opacity)
    {
        var progress = SinceReveal / BurstSeconds;
        painter.Box(box, Color.White.Faded(opacity * (1 - Ease.Out(progress))), FaceRadius);
        DrawRound(painter, mBurst, box.Centre, float.Lerp(120, 340, Ease.Out(progress)), Color.White.Faded(opacity * (1 - progress)));
    }
}
