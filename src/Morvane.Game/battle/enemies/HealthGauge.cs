/*
 * Draws an enemy's health as a coloured fill over a pale trail, which is carried from one draw to
 * the next and shrinks by the time between them.
 */
namespace Morvane.Game;

/// <summary>The small bar over an enemy. What a hit took stays pale for a moment.</summary>
public sealed class HealthGauge : WorldNode
{
    private const float DrainPerSecond = 1.2f;

    private readonly Sprite? mFrame = Sprites.Find("Effect/Bar");
    private readonly Sprite? mFill = Sprites.Find("Effect/BarFill");
    private readonly HealthBar mHealth;
    private float mTrail = 1;
    private double mDrawnAt = Time.Now;

    public HealthGauge(HealthBar health, bool isProminent)
        : base("HealthBar")
    {
        mHealth = AddComponent(health);
        Layer = isProminent ? FieldLayers.Gauges : FieldLayers.EnemyFront;
        Order = FieldOrders.Gauges;
    }

    public override void Draw(Painter painter)
    {
        if (mFrame is null || mFill is null)
            return;
        var fill = Ease.Linear(mHealth.GaugeFill);
        // The trail never falls below the fill, and jumps up with it if health rises. After a hit
        // from 1 to 0.4 it takes 0.6 / 1.2 = 0.5 seconds to catch up.
        mTrail = Math.Max(fill, mTrail - DrainPerSecond * (float)(Runtime.Clock.Now - mDrawnAt));
        mDrawnAt = Runtime.Clock.Now;
        var full = new Rect(-mFill.Size / 2, mFill.Size);
        painter.Sprite(mFrame, mFrame.Bounds, Color.White);
        if (mTrail > fill)
            painter.Sprite(mFill, full with { Width = full.Width * mTrail }, Color.White);
        // Drawn after the trail, so only the part just lost stays pale.
        painter.Sprite(mFill, full with { Width = full.Width * fill }, mHealth.GaugeColor);
    }
}
