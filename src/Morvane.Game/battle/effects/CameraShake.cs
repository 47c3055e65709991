namespace Morvane.Game;

/// <summary>A tremor of about ten frames, whatever the play speed.</summary>
public sealed class CameraShake : Component
{
    private const float shakeIntensityStart = 0.002f;
    private const float shakeDecay = 0.0002f;
    private const float RollRadiansPerIntensity = 0.4f;

    // Its own stream, so that eco mode, which does without shaking, rolls the same criticals and drops.
    private readonly Random mTremor = new(0);
    private Vector2 originPosition;
    private float originRotation;
    private float shakeIntensity;

    public static CameraShake instance => Live<CameraShake>();

    /// <summary>0 while eco mode is on.</summary>
    public int mIsEcoMode { get; set; } = 1;

    public bool shaking { get; private set; }

    public void updateEcoMode(int mode) => mIsEcoMode = mode;

    public void Shake()
    {
        if (mIsEcoMode != 0)
            (shaking, shakeIntensity) = (true, shakeIntensityStart);
    }

    protected override void OnEnable() => (originPosition, originRotation) = (Runtime.Camera.Position, Runtime.Camera.Rotation);

    protected override void OnUpdate()
    {
        if (!shaking)
            return;
        shaking = shakeIntensity > 0;
        Displace(Math.Max(shakeIntensity, 0));
        shakeIntensity -= shakeDecay;
    }

    private void Displace(float intensity)
    {
        var (sin, cos) = MathF.SinCos(mTremor.NextSingle() * MathF.Tau);
        var reach = MathF.Sqrt(mTremor.NextSingle()) * intensity;
        var roll = float.Lerp(-intensity, intensity, mTremor.NextSingle()) * RollRadiansPerIntensity;
        Runtime.Camera.Position = originPosition + new Vector2(cos, sin) * reach;
        Runtime.Camera.Rotation = originRotation + float.RadiansToDegrees(roll);
    }
}
