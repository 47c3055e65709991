/*
 * Shows a stage's name on a ribbon that starts invisible: Announce sets the text and fires the
 * trigger, whose clip drives Pose to scale and fade the whole widget.
 */
namespace Morvane.Game;

/// <summary>Names the stage that the curtain opens on.</summary>
public sealed class StageBanner : Widget
{
    private const string Trigger = "nextStage";
    private const float Seconds = 1.9f;

    private static readonly float[] Opacities = [1, 1, 1, 1, 1, 1, 0];

    private readonly Label mName = Kit.Headline();
    private readonly Animator mAnimator;

    public StageBanner()
    {
        this.Across(BattleField.Centre.Y - 30, 60).PassThrough().With(Kit.Ribbon(360).Dock(Align.Centre).With(mName));
        Opacity = 0;
        mAnimator = AddComponent(new Animator(AnimationClip.Rest(), new AnimationClip(Trigger, Seconds, Pose)));
    }

    public void Announce(string stageName)
    {
        mName.Text = stageName;
        mAnimator.SetTrigger(Trigger);
    }

    /// <summary>
    /// The scale's ease gets its full input of 1 a sixth of the way through, about 0.32 of the 1.9
    /// seconds.
    /// </summary>
    private void Pose(float t) => (Scale, Opacity) = (new Vector2(Ease.OutBack(t * 6)), Curve.Sample(Opacities, t));
}
