/*
 * Schedules its node's removal for 0.8 seconds after the component starts.
 */
namespace Morvane.Game;

/// <summary>Removes a short effect.</summary>
public sealed class EffectAutoDestroy : Component
{
    private const double Seconds = 0.8;

    protected override void OnStart() => Node.DestroyAfter(Seconds);
}
