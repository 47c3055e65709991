namespace Morvane.Game;

/// <summary>Makes a damage number jump out, rise and go.</summary>
public sealed class DamagePopupHandler2(WorldText number) : Component
{
    private const float Seconds = 0.5f;
    private const float HeadStart = 0.1f;
    private const float RisePerSecond = 0.25f;

    /// <summary>The stage plate's buttons hang over the far side of the loop, and would hide what rose above this corner.</summary>
    private static readonly Vector2 PlateCorner = new(0.5f, 0.87f);

    private static readonly float[] Sizes = [1.35f, 1, 1, 1, 1, 1];
    private static readonly float[] Opacities = [1, 1, 1, 1, 1, 1, 0];

    private Vector2 startPosition;
    private double startTime;

    protected override void OnStart()
    {
        (startPosition, startTime) = (number.Position + new Vector2(0, HeadStart), Time.Now);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var age = (float)(Time.Now - startTime);
        number.Position = startPosition + new Vector2(0, age * RisePerSecond);
        if (Math.Abs(number.WorldPosition.X) < PlateCorner.X && number.WorldPosition.Y > PlateCorner.Y)
            number.WorldPosition = number.WorldPosition with { Y = PlateCorner.Y };
        number.Scale = new Vector2(Curve.Sample(Sizes, age / Seconds));
        number.Color = number.Color with { A = Curve.Sample(Opacities, age / Seconds) };
        if (age >= Seconds)
            number.Parent?.Destroy();
    }
}
