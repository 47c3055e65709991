namespace Morvane.Engine;

/// <summary>The recipe of an effect: its emitters, from back to front.</summary>
public sealed class ParticleEffect(params ParticleEmitter[] emitters)
{
    public ReadOnlySpan<ParticleEmitter> Emitters => emitters;

    /// <summary>Seconds until the last particle of its bursts is gone; endless when it has none.</summary>
    public float Length { get; } = emitters
        .Where(emitter => emitter.Emission == Emission.Burst)
        .Select(emitter => emitter.Delay + emitter.Stagger + emitter.Life)
        .DefaultIfEmpty(float.PositiveInfinity)
        .Max();
}
