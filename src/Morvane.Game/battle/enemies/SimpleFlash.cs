namespace Morvane.Game;

/// <summary>The flash of a body that survived a hit. Another hit begins it anew.</summary>
public sealed class SimpleFlash : Component
{
    private double mStartTime = double.NegativeInfinity;

    public float duration { get; init; } = 0.14f;

    /// <summary>1 at the hit, and 0 once the flash is over.</summary>
    public float Strength => 1 - Ease.InOut((float)(Runtime.Clock.Now - mStartTime) / duration);

    public void Flash() => mStartTime = Time.Now;
}
