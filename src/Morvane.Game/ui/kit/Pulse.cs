namespace Morvane.Game;

/// <summary>Makes a widget swell and shrink for as long as it is shown, to draw the eye.</summary>
public sealed class Pulse(float swell = 0.1f) : Component
{
    private const double BeatsPerSecond = 1.4;

    protected override void OnUpdate() => Node.Scale = new Vector2(1 + swell * Ease.Arc((float)(Time.RealNow * BeatsPerSecond % 1)));
}
