/*
 * Draws a short white silhouette in place of an enemy that Enemy.Die has just destroyed. It copies
 * what it needs from the body when it is made, and removes itself.
 */
namespace Morvane.Game;

/// <summary>The white shape of a killed enemy, which swells and bursts.</summary>
public sealed class DeathFlash : WorldNode
{
    private const float Seconds = 0.16f;

    /// <summary>
    /// Width and Height work against each other: the shape first squashes, then stretches into a
    /// thin upright streak.
    /// </summary>
    private static readonly float[] Width = [1.1f, 1.35f, 0.9f, 0.2f];
    private static readonly float[] Height = [0.9f, 0.75f, 1.25f, 1.5f];

    private readonly Sprite? mSprite;
    private readonly double mStartTime = Time.Now;

    public DeathFlash(EnemyBody body)
    {
        (mSprite, Position, Scale, Layer) = (body.Sprite, body.WorldPosition, body.WorldScale, body.Layer);
        DestroyAfter(Seconds);
    }

    public override void Draw(Painter painter)
    {
        if (mSprite is null)
            return;
        var t = (float)(Runtime.Clock.Now - mStartTime) / Seconds;
        var scale = new Vector2(Curve.Sample(Width, t), Curve.Sample(Height, t));
        // Pivot and size are scaled alike, so the pivot stays on the node's position while the
        // shape changes.
        painter.Silhouette(mSprite, new Rect(-mSprite.Pivot * scale, mSprite.Size * scale), Color.White.Faded(1 - Ease.In(t)));
    }
}
