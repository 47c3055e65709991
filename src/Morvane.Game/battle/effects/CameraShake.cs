namespace Morvane.Game;

/// <summary>A tremor of about ten frames, whatever the play speed.</summary>
public sealed class CameraShake : Component
{
    private const float ShakeIntensityStart = 0.002f;
    private const float ShakeDecay = 0.0002f;

    // Its own stream, so that eco mode, which does without shaking, rolls the same criticals and drops.
    private readonly Random mTremor = new(0);
    private Vector2 originPosition;
    private float shakeIntensity;

    public static CameraShake instance => Live<CameraShake>();

    /// <summary>0 while eco mode is on.</summary>
    public int mIsEcoMode { get; set; } = 1;

    public bool shaking { get; private set; }

    public void updateEcoMode(int mode) => mIsEcoMode = mode;

    public void Shake()
    {
        if (mIsEcoMode != 0)
            (shaking, shakeIntensity) = (true, ShakeIntensityStart);
    }

    protected override void OnEnable() => originPosition = Runtime.Camera.Position;

    protected override void OnUpdate()
    {
        if (!shaking)
            return;
        shaking = shakeIntensity > 0;
        var (sin, cos) = MathF.SinCos(mTremor.NextSingle() * MathF.Tau);
        Runtime.Camera.Position = originPosition + new Vector2(cos, sin) * MathF.Sqrt(mTremor.NextSingle()) * Math.Max(shakeIntensity, 0);
        shakeIntensity -= ShakeDecay;
    }
}
