/*
 * Draws a grid of diamonds over the field, timed so that MainSpawnManager.ChangeSeconds falls
 * while they are at full size. Close fires a clip that has no pose of its own. Draw reads that
 * clip's running time from the animator and works out each diamond's size from it.
 */
namespace Morvane.Game;

/// <summary>Hides the change of stage: diamonds swell until they cover the field, and shrink away from the new one.</summary>
public sealed class StageCurtain : Widget
{
    private const string Trigger = "mScreenOn";
    private const float Pitch = 60;
    private const float WipeSeconds = 0.5f;
    private const float CoveredSeconds = 0.16f;
    private const float CloseAt = OpenAt - CoveredSeconds - WipeSeconds;
    /// <summary>
    /// Centres the covered span on the change: closing ends 0.08 s before ChangeSeconds, and
    /// opening starts 0.08 s after it.
    /// </summary>
    private const float OpenAt = (float)MainSpawnManager.ChangeSeconds + CoveredSeconds / 2;
    private const float Seconds = OpenAt + WipeSeconds;

    /// <summary>The share of a wipe by which the last diamond lags behind the first.</summary>
    private const float Lag = 0.55f;

    private readonly Sprite? mDiamond = Sprites.Find("UI/Battle/CurtainTile");
    private readonly Animator mAnimator;

    public StageCurtain() => mAnimator = this.Fill().AddComponent(new Animator(AnimationClip.Rest(), new AnimationClip(Trigger, Seconds)));

    public void Close() => mAnimator.SetTrigger(Trigger);

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        var time = (float)mAnimator.StateTime;
        if (mDiamond is null || mAnimator.State.Name != Trigger || time < CloseAt)
            return;
        for (var row = 0; row <= box.Height / Pitch * 2; row++)
        {
            for (var x = row % 2 * Pitch / 2; x <= box.Width; x += Pitch)
            {
                var centre = new Vector2(x, row * Pitch / 2);
                // Runs from 0 at the top left to 1 at the bottom right, so the wipe travels
                // diagonally.
                var lag = (centre.X + centre.Y) / (box.Width + box.Height);
                var size = mDiamond.Size * (Wipe(time - CloseAt, lag) - Wipe(time - OpenAt, lag));
                if (size.X > 0)
                    painter.Sprite(mDiamond, new Rect(box.TopLeft + centre - size / 2, size), Color.White);
            }
        }
    }

    /// <summary>
    /// Lag 0 wipes from 0 to 0.225 s and lag 1 from 0.275 to 0.5 s, so the last diamond finishes
    /// just as WipeSeconds ends.
    /// </summary>
    private static float Wipe(float time, float lag) => Ease.InOut((time / WipeSeconds - lag * Lag) / (1 - Lag));
}
