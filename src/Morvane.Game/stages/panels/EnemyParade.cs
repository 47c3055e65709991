/*
 * Show rebuilds the row from the stage's distinct enemy sprites, four at most, and gives each
 * figure a step callback that rescales it through Breath.
 */
namespace Morvane.Game;

/// <summary>The enemies of a stage side by side, breathing.</summary>
public sealed class EnemyParade(float size) : Row(size, gap: 8)
{
    private const int MostEnemies = 4;
    private const float BreathDepth = 0.035f;
    private const double BreathPace = 3.2;

    public void Show(IStageInfo stage)
    {
        DestroyChildren();
        foreach (var (place, sprite) in StageSprites.Enemies(stage).Take(MostEnemies).Index())
        {
            var figure = Kit.Icon(sprite, Height);
            figure.Pivot = Align.Bottom;
            // Width shrinks as height grows: at the peak the scale is (0.965, 1.035). The place
            // shifts the sine by one radian per neighbour, so they do not breathe in unison.
            figure.EveryStep(() => figure.Scale = Vector2.One + new Vector2(-1, 1) * Breath(place));
            var shadow = Kit.Halo(Height * 1.2f, Theme.Ink).Dock(Align.Centre, 0, Height * 0.42f);
            shadow.Scale = new Vector2(1, 0.3f);
            Add(new Widget().Sized(Height).With(shadow, figure));
        }
    }

    private static float Breath(int place) => BreathDepth * (float)Math.Sin(Time.RealNow * BreathPace + place);
}
