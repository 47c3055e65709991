namespace Morvane.Engine;

/// <summary>One particle at one moment, worked out from its emitter, its number and its age.</summary>
/// <param name="Position">In sprite units, y up.</param>
public readonly record struct Particle(Vector2 Position, Vector2 Scale, float Rotation, float Opacity)
{
    /// <param name="number">Which of the emitter's particles it is.</param>
    /// <param name="seed">Makes this play of the effect differ from others.</param>
    /// <param name="age">Seconds since its birth.</param>
    public static Particle Of(ParticleEmitter emitter, int number, uint seed, float age)
    {
        var noise = new Noise(seed + (uint)number * 7919);
        var t = emitter.Emission == Emission.Held ? age / emitter.Life % 1 : age / emitter.Life;
        var share = (number % emitter.Count + 0.5f + emitter.Variety * noise.Next()) / emitter.Count;
        var direction = emitter.Direction + emitter.Fan * (share - 0.5f) + emitter.Orbit * age;
        var distance = Curve.Sample(emitter.Distance, t) * (1 + emitter.Variety * noise.Next() / 2);
        var size = emitter.Size * Curve.Sample(emitter.Growth, t) * (1 + emitter.Variety * noise.Next() / 2);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(direction));
        var birthplace = emitter.Offset + emitter.Scatter * new Vector2(noise.Next(), noise.Next());
        return new Particle(
            birthplace + new Vector2(cos * distance, sin * distance * emitter.Perspective - emitter.Fall * t * t),
            new Vector2(Curve.Sample(emitter.Width, t), Curve.Sample(emitter.Height, t)) * size,
            emitter.Rotation + emitter.Spin * age + (emitter.Aligned ? direction : 0),
            Curve.Sample(emitter.Opacity, t));
    }

    /// <summary>A repeatable stream of numbers between -1 and 1 that leaves the rules' random numbers alone.</summary>
    private struct Noise(uint state)
    {
        public float Next()
        {
            var bits = state += 0x9e3779b9;
            bits = (bits ^ (bits >> 16)) * 0x21f0aaad;
            bits = (bits ^ (bits >> 15)) * 0x735a2d97;
            return (int)(bits ^ (bits >> 15)) / (float)int.MaxValue;
        }
    }
}
