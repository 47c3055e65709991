/*
 * Plays a warning of 2.2 seconds in which a band opens, a skull pulses, a caption crosses and the
 * field flashes. One clip on the strip drives Pose, which samples the curves at the same moment to
 * keep the parts in step.
 */
namespace Morvane.Game;

/// <summary>The warning that sweeps across the field as a boss stage begins.</summary>
public sealed class BossLoadPanel : ColorBox
{
    private const float Seconds = 2.2f;
    private const float BandHeight = 112;

    private static readonly float[] Opening = [0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0];
    private static readonly float[] Alarm = [0, 1, 0.3f, 1, 0.3f, 1, 0];
    /// <summary>
    /// Horizontal offsets of the caption: it rushes in from the right, drifts slowly past the
    /// centre and rushes out to the left.
    /// </summary>
    private static readonly float[] Slide = [520, 60, 14, 8, 3, -2, -7, -12, -50, -520];

    private readonly Image mBand = new Image("UI/Battle/BossBand") { Stretches = true }.Fill();
    private readonly Image mSkull = Kit.Icon("UI/Icon/Boss", 84).Dock(Align.Top, 0, -58);
    private readonly Label mWarning = Kit.Text(size: 36).Fill(24, 24, 24, 20);

    public BossLoadPanel()
        : base(Color.Clear)
    {
        // The order of children matters: the caption binder finds mWarning by the path 0/2, the
        // third child of the first.
        var strip = new Widget().Across(BattleField.Centre.Y - BandHeight / 2, BandHeight).With(mBand, mSkull, mWarning)
            .Carrying(new Animator(new AnimationClip("Warn", Seconds, Pose)), new AnimationAutoDestroy());
        this.Fill().PassThrough().With(strip).Carrying(new BossLoadPanelUI());
    }

    private void Pose(float t)
    {
        var opening = Ease.InOut(Curve.Sample(Opening, t));
        Color = Theme.OfAttribute(GameValues.HERO_TYPE_FIRE).Faded(0.22f * Curve.Sample(Alarm, t));
        mBand.Scale = new Vector2(1, opening);
        mSkull.Scale = new Vector2(opening * (1 + 0.1f * Curve.Sample(Alarm, t)));
        mWarning.Position = new Vector2(Curve.Sample(Slide, t), 0);
    }
}

/// <summary>The caption of <see cref="BossLoadPanel"/>.</summary>
public sealed class BossLoadPanelUI() : CaptionBinder(("0/2", "BossAppearance"));
