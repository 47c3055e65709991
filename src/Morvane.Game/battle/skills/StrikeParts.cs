using static Morvane.Game.Particles;

namespace Morvane.Game;

/// <summary>The emitters that several heroes' strikes share.</summary>
public static class StrikeParts
{
    /// <summary>Short, since the damage is dealt as the plunge begins.</summary>
    public const float PlungeSeconds = 0.1f;

    public static Color Gloom => Color.Hex(0x3a1a78);

    /// <summary>Shoots up past full size, stays, and is gone.</summary>
    public static float[] Erupt => [0.2f, 1.2f, 1, 1, 1, 0.85f, 0];

    /// <summary>A picture that points right, plunging onto the centre from <paramref name="direction"/>.</summary>
    public static ParticleEmitter Plunge(string sprite, float direction, float height) => new(sprite)
    {
        Life = PlungeSeconds,
        Direction = direction,
        Fan = 0,
        Distance = [height, 0],
        Aligned = true,
        Rotation = 180,
        Opacity = [0.5f, 1, 1],
    };

    /// <summary>Upright pictures that burst from the ground and lean apart.</summary>
    public static ParticleEmitter Cluster(string sprite, int count) => new(sprite)
    {
        Count = count,
        Life = 0.55f,
        Offset = Feet,
        Fan = 140,
        Distance = [20],
        Perspective = 0.15f,
        Aligned = true,
        Rotation = -90,
        Height = Erupt,
    };

    public static ParticleEmitter Flames(int count, float radius) =>
        new ParticleEmitter("Effect/Flame") { Life = 0.5f, Offset = Feet, Height = Erupt, Width = [1, 0.8f, 1.05f, 0.85f, 0.4f] }
            .Around(count, radius);

    /// <summary>Flames low enough to burn in front of an enemy.</summary>
    public static ParticleEmitter Embers(int count) =>
        Flames(count, 26) with { Direction = 270, Fan = 190, Size = 0.34f, Stagger = 0.1f, Variety = 0.4f };

    public static ParticleEmitter Blast(float size) =>
        new("Effect/Blast") { Life = 0.22f, Size = size, Growth = [0.4f, 1, 1.05f, 0.3f], Aligned = true, Variety = 0.3f };

    public static ParticleEmitter Dust() =>
        Puffs(6, 42) with { Offset = Feet, Perspective = 0.35f, Size = 0.75f, Tint = Color.Hex(0xf0d2a0) };

    public static ParticleEmitter Splash() =>
        new("Effect/Splash") { Life = 0.45f, Offset = Feet, Width = Thrown(1.1f), Height = [0.3f, 1.1f, 0.9f, 0.3f], Opacity = FadeOut };

    /// <summary>A splash low enough to break in front of an enemy.</summary>
    public static ParticleEmitter Ripple() => Splash() with { Offset = Feet * 1.25f, Size = 0.7f, Height = [0.2f, 0.6f, 0.5f, 0.1f] };

    public static ParticleEmitter[] Wings()
    {
        var wing = new ParticleEmitter("Effect/Wing")
        {
            Life = 0.6f,
            Offset = new(12, 6),
            Growth = Thrown(1),
            Opacity = FadeOut,
            Fall = -14,
        };
        return [wing, wing with { Offset = new(-12, 6), Width = [-1] }];
    }

    /// <summary>Copies of an emitter's picture in a circle on the ground.</summary>
    public static ParticleEmitter Around(this ParticleEmitter emitter, int count, float radius) =>
        emitter with { Count = count, Distance = [radius], Perspective = 0.35f };
}
