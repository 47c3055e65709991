namespace Morvane.Game;

/// <summary>A way of moving, as curves over one stride.</summary>
/// <param name="Seconds">The length of a stride.</param>
/// <param name="Lift">Art units above the ground.</param>
/// <param name="Stretch">The factor on the height; the width gives way.</param>
/// <param name="Lean">Degrees forward.</param>
public sealed record Gait(float Seconds, float[] Lift, float[] Stretch, float[] Lean)
{
    public static Gait Still { get; } = new(1, [0], [1], [0]);

    public static Gait Breathe { get; } = new(1.6f, [0], [1, 1.03f, 1.04f, 1.03f, 1, 0.98f, 1], [0]);

    public static Gait Creep { get; } = new(0.7f, [0], [1.06f, 1.02f, 0.92f, 0.9f, 1, 1.06f], [-2, 3, -2]);

    public static Gait Hop { get; } =
        new(0.62f, [0, 0, 4, 7.5f, 9, 7.5f, 4, 0, 0], [0.86f, 0.95f, 1.12f, 1.06f, 1.02f, 1.03f, 1.06f, 0.92f, 0.86f], [0, -4, 0, 5, 0]);

    public static Gait Waddle { get; } =
        new(0.6f, [0, 2.5f, 3, 2, 0, 2.5f, 3, 2, 0], [0.95f, 1.03f, 0.95f, 1.03f, 0.95f], [0, 6, 8, 6, 0, -5, -7, -5, 0]);

    public static Gait Scuttle { get; } = new(0.32f, [0, 1.8f, 0, 1.8f, 0], [0.97f, 1.02f, 0.97f, 1.02f, 0.97f], [0, 3.5f, 0, -3.5f, 0]);

    public static Gait Hover { get; } = new(1.1f, [5, 7.5f, 9, 7.5f, 5, 2.5f, 1, 2.5f, 5], [1.04f, 1, 0.96f, 1, 1.04f], [5, 2, -1, 2, 5]);

    public static Gait Stomp { get; } =
        new(1, [0, 0, 3, 4, 0, 0, 3, 4, 0], [0.92f, 0.99f, 1.03f, 1.03f, 0.92f, 0.99f, 1.03f, 1.03f, 0.92f], [0, -4, 0, 4, 0]);

    /// <summary>The undying boss hunching behind its ward.</summary>
    public static Gait Brace { get; } = new(3, [0], [1, 0.86f, 0.9f, 0.87f, 0.9f, 0.87f, 0.9f, 0.87f, 0.9f, 1], [0, 5, 5, 5, 5, 5, 0]);

    /// <summary>The undying boss rising to heal, and dropping back.</summary>
    public static Gait Levitate { get; } =
        new(2.5f, [0, 8, 13, 15, 16, 15, 16, 17, 18, 0], [0.88f, 1.08f, 1.04f, 1.06f, 1.04f, 1.1f, 0.9f], [0, -6, -6, -6, 0]);
}
