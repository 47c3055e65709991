namespace Morvane.Engine;

/// <summary>Curves from 0 to 1 for things that move. The argument is clamped.</summary>
public static class Ease
{
    public static float Linear(float t) => Math.Clamp(t, 0, 1);

    public static float In(float t) => MathF.Pow(Linear(t), 3);

    public static float Out(float t) => 1 - In(1 - t);

    public static float InOut(float t) => Linear(t) * Linear(t) * (3 - 2 * Linear(t));

    /// <summary>Overshoots by a tenth and comes back.</summary>
    public static float OutBack(float t)
    {
        const float Overshoot = 1.70158f;
        var left = Linear(t) - 1;
        return 1 + left * left * ((Overshoot + 1) * left + Overshoot);
    }

    /// <summary>Up to 1 at the middle and back to 0.</summary>
    public static float Arc(float t) => MathF.Sin(Linear(t) * MathF.PI);
}
