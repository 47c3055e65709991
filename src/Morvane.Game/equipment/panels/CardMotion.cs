/*
 * Plays a short pose sequence on the node it is attached to, one step per frame. Cheer and Shake
 * each hand Play a function of progress; Play ends any earlier motion first, and Rest restores
 * scale, rotation and burst.
 */
namespace Morvane.Game;

/// <summary>How a card takes good and bad news. It counts steps, so it looks the same at any game speed.</summary>
public sealed class CardMotion : Component
{
    private const int Steps = 30;
    private const float Swell = 0.22f;
    private const float BurstFrom = 1.5f;
    private const float BurstTo = 3.5f;
    private const float ShakeDegrees = 9;
    private const float Swings = 3;

    private readonly Image mBurst = new Image("UI/Kit/Rays") { IsAdditive = true }.Tinted(Theme.Gold).Fill().PassThrough().Hidden();

    /// <summary>Swells in a burst of light.</summary>
    public void Cheer() => Play(progress =>
    {
        Node.Scale = new Vector2(1 + Swell * (1 - Ease.OutBack(progress)));
        mBurst.Active = true;
        mBurst.Opacity = 1 - progress;
        mBurst.Scale = new Vector2(float.Lerp(BurstFrom, BurstTo, progress));
    });

    /// <summary>
    /// Three swings that die away: at step 2 of 30 the turn is about 8 degrees, at step 15 it is
    /// zero.
    /// </summary>
    public void Shake() => Play(progress => Node.Rotation = ShakeDegrees * (1 - progress) * MathF.Sin(progress * Swings * MathF.Tau));

    protected override void OnStart() => Node.Add(mBurst);

    /// <summary>
    /// Without this, a card hidden in mid-motion could come back tilted or swollen.
    /// </summary>
    protected override void OnDisable() => Rest();

    private void Play(Action<float> pose)
    {
        StopRoutines();
        Rest();
        if (IsRunning)
            Run(Poses(pose));
    }

    private IEnumerable<Wait> Poses(Action<float> pose)
    {
        for (var step = 0; step < Steps; step++)
        {
            pose((float)step / Steps);
            yield return Wait.Frame;
        }

        // The last pose is at 29/30, never quite 1, so the remainder is cleared here.
        Rest();
    }

    private void Rest()
    {
        Node.Scale = Vector2.One;
        Node.Rotation = 0;
        mBurst.Active = false;
    }
}
