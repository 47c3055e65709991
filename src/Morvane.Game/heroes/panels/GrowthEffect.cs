namespace Morvane.Game;

/// <summary>A flash with rising motes over something that has just grown. It removes itself.</summary>
public sealed class GrowthEffect : Widget
{
    private const float Seconds = 0.7f;
    private const int MoteCount = 7;

    /// <summary>A held button asks for one in every frame, which would add up to a white blot.</summary>
    private const double ShortestGap = 0.15;

    private readonly double mBorn = Time.Now;
    private readonly float mSide;
    private readonly Image mFlash;
    private readonly Image[] mMotes;

    private GrowthEffect(float side, string mote, Color color)
    {
        mSide = side;
        mFlash = Kit.Halo(side * 1.2f, color).Dock(Align.Centre);
        mFlash.IsAdditive = true;
        mMotes = [.. Enumerable.Range(0, MoteCount).Select(_ => Kit.Icon(mote, 8 + side / 10).Tinted(color))];
        this.Fill().PassThrough().With([mFlash, .. mMotes])
            .Carrying(new Animator(new AnimationClip("Grow", Seconds, Pose)), new UIAutoDestroy());
        Pose(0);
    }

    public static void PlayOn(Widget grown, string mote, Color color)
    {
        if (!grown.Children.Any(child => child is GrowthEffect last && Time.Now - last.mBorn < ShortestGap))
            grown.Add(new GrowthEffect(grown.Width, mote, color));
    }

    private void Pose(float progress)
    {
        mFlash.Scale = new Vector2(0.5f + 0.7f * Ease.Out(progress));
        mFlash.Opacity = 0.8f * (1 - Ease.Out(progress));
        for (var i = 0; i < MoteCount; i++)
        {
            // They set off in a scattered order, so that they do not rise as a line.
            var delay = i * 3 % MoteCount * 0.06f;
            var flight = Ease.Linear((progress - delay) / 0.6f);
            mMotes[i].Dock(Align.Centre, (i / (MoteCount - 1f) - 0.5f) * mSide * 0.8f, (0.35f - 0.75f * flight) * mSide);
            mMotes[i].Opacity = Ease.Arc(flight);
        }
    }
}
