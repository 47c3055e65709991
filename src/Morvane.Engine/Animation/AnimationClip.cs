namespace Morvane.Engine;

/// <summary>One state of an <see cref="Animator"/>.</summary>
/// <param name="Name">Also the trigger that starts it.</param>
/// <param name="Length">Seconds of game time at speed 1.</param>
/// <param name="Pose">Given the progress from 0 to 1 at every step; a clip that plays out is always given the 1.</param>
public sealed record AnimationClip(string Name, float Length, Action<float>? Pose = null)
{
    public bool Loops { get; init; }

    /// <summary>
    /// The integer parameter that starts it. A clip that plays once is latched: it plays out however briefly the value was held.
    /// A loop lasts only as long as the value.
    /// </summary>
    public (string Parameter, int Value)? When { get; init; }

    /// <summary>The float parameter that sets its speed.</summary>
    public string? SpeedParameter { get; init; }

    public Action? Started { get; init; }

    /// <summary>Called when it has played out, not when it is interrupted.</summary>
    public Action? Ended { get; init; }

    /// <summary>A state in which nothing moves.</summary>
    public static AnimationClip Rest(Action? started = null) => new("Rest", 0) { Started = started };
}
