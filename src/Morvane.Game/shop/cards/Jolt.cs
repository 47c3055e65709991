namespace Morvane.Game;

/// <summary>A flash of colour that dies away, and shakes a widget while it does.</summary>
public sealed class Jolt : ColorBox
{
    private const float Seconds = 0.35f;

    private Widget? mShaken;
    private float mReach;
    private double mStruckAt;

    public Jolt()
        : base(Color.Clear) => this.EveryStep(DieAway);

    /// <param name="shaken">A widget that rests at position zero.</param>
    /// <param name="reach">The widest swing, in canvas units.</param>
    /// <param name="flash">The colour at its brightest.</param>
    public void Strike(Widget shaken, float reach, Color flash)
    {
        mShaken?.Position = default;
        (mShaken, mReach, Color, mStruckAt) = (shaken, reach, flash, Time.RealNow);
    }

    private void DieAway()
    {
        var age = (float)(Time.RealNow - mStruckAt);
        Opacity = 1 - Ease.Linear(age / Seconds);
        mShaken?.Position = mReach * Opacity * new Vector2(MathF.Sin(age * 83), MathF.Cos(age * 61));
    }
}
