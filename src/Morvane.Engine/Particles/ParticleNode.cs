/*
 * Draws an effect from the time elapsed and a seed, both reset by Play. Draw gives each emitter
 * its own time and seed, DrawEmitter works out which particle numbers can be alive then, and
 * DrawParticle paints each one. Nothing else carries over between frames, so a changed seed would
 * reshuffle particles in mid-flight.
 */
namespace Morvane.Engine;

/// <summary>
/// Plays a <see cref="ParticleEffect"/> in the world, from the moment it is made. Particles have no state: each is worked out
/// from the clock as it is drawn, so an effect that nobody sees costs nothing.
/// </summary>
public sealed class ParticleNode : WorldNode
{
    private const float HeldFadeSeconds = 0.18f;
    private const float Invisible = 0.01f;

    private double mStartTime;
    private uint mSeed;

    public ParticleNode(ParticleEffect effect)
    {
        Effect = effect;
        Duration = effect.Length;
        Play();
    }

    public ParticleEffect Effect { get; }

    /// <summary>Seconds after which streams have dried up and held particles are gone.</summary>
    public float Duration { get; set; }

    /// <summary>Shows the effect from its beginning.</summary>
    public void Play()
    {
        mStartTime = Runtime.Clock.Now;
        mSeed = Runtime.Shared<Seeds>().Next();
        Active = true;
    }

    public override void Draw(Painter painter)
    {
        var time = (float)(Runtime.Clock.Now - mStartTime);
        if (time >= Duration)
            return;
        var seed = mSeed;
        foreach (var emitter in Effect.Emitters)
        {
            if (emitter.Count > 0 && time >= emitter.Delay && Sprites.Find(emitter.Sprite) is { } sprite)
                DrawEmitter(painter, emitter, sprite, seed, time - emitter.Delay);
            // Stepped for skipped emitters too, so that an emitter's seed does not depend on
            // whether those before it have begun.
            seed += 104729;
        }
    }

    private static void DrawParticle(Painter painter, ParticleEmitter emitter, Sprite sprite, Particle particle)
    {
        var scale = Vector2.Abs(particle.Scale);
        if (particle.Opacity < Invisible || Math.Min(scale.X, scale.Y) < Invisible)
            return;
        // Positions have y up and the canvas has y down, hence this sign and that of the rotation
        // below.
        var place = particle.Position with { Y = -particle.Position.Y };
        var tint = emitter.Tint.Faded(particle.Opacity);
        if (particle.Rotation == 0 && scale == particle.Scale && !emitter.LiesFlat)
        {
            painter.Sprite(sprite, new Rect(place - sprite.Pivot * scale, sprite.Size * scale), tint);
            return;
        }
        // Size is already in the rectangle, so only the signs of the scale enter here, and the
        // visibility test above keeps zero out of the division. Flattening comes after rotation,
        // so it always squashes vertically.
        var matrix = Matrix3x2.CreateScale(particle.Scale / scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(-particle.Rotation))
            * Matrix3x2.CreateScale(1, emitter.LiesFlat ? emitter.Perspective : 1);
        painter.Canvas.Save();
        painter.Concat(matrix with { Translation = place });
        painter.Sprite(sprite, new Rect(-sprite.Pivot * scale, sprite.Size * scale), tint);
        painter.Canvas.Restore();
    }

    private void DrawEmitter(Painter painter, ParticleEmitter emitter, Sprite sprite, uint seed, float time)
    {
        var span = Duration - emitter.Delay;
        var isStream = emitter.Emission == Emission.Stream;
        var isHeld = emitter.Emission == Emission.Held;
        // A stream of 4 with a life of 2 has births 0.5 apart: at time 3.2 the newest is 6 and the
        // loop runs from 3, as number 2 has expired. Otherwise Stagger spans first birth to last,
        // and a lone particle divides by 1.
        var spacing = isStream ? emitter.Life / emitter.Count : emitter.Stagger / Math.Max(emitter.Count - 1, 1);
        var newest = isStream ? (int)(time / spacing) : emitter.Count - 1;
        var presence = isHeld ? Ease.Out(Math.Min(time, span - time) / HeldFadeSeconds) : 1;
        for (var number = Math.Max(newest - emitter.Count + 1, 0); number <= newest; number++)
        {
            var birth = number * spacing;
            var age = time - birth;
            // A stream leaves out particles that would outlive its span; held ones ignore Life and
            // fade by presence.
            if (age < 0 || (!isHeld && age >= emitter.Life) || (isStream && birth + emitter.Life > span))
                continue;
            var particle = Particle.Of(emitter, number, seed, age);
            particle = particle with { Scale = particle.Scale * presence, Opacity = particle.Opacity * presence };
            DrawParticle(painter, emitter, sprite, particle);
        }
    }

    private sealed class Seeds
    {
        private uint mLast;

        public uint Next() => mLast = mLast * 747796405 + 2891336453;
    }
}
