/*
 * Makes ParticleEmitter records from a few parameters, with the picture, life and curves already
 * set. Callers adjust the result through with expressions, or through OnGround and After, which
 * return changed copies. The curves are built anew at each read, so no two emitters share an
 * array.
 */
namespace Morvane.Game;

/// <summary>The emitters that the battle's effects are put together from.</summary>
public static class Particles
{
    /// <summary>How much shorter the ground looks from front to back.</summary>
    public const float GroundPerspective = 0.5f;

    /// <summary>Where an enemy's feet are, seen from its centre.</summary>
    public static Vector2 Feet => new(0, -16);

    /// <summary>
    /// The first three entries are alike, so the fading falls into the last stretch alone.
    /// </summary>
    public static float[] FadeOut => [1, 1, 1, 0];
    public static float[] FadeInOut => [0, 1, 1, 1, 0];

    /// <summary>A distance that is covered quickly at first.</summary>
    public static float[] Thrown(float reach) => [0.15f * reach, 0.6f * reach, 0.83f * reach, 0.95f * reach, reach];

    public static ParticleEmitter Flash(Color tint, float size) =>
        new("Effect/Glow") { Life = 0.24f, Size = size, Growth = [0.7f, 1, 1.1f], Opacity = [0.9f, 0.6f, 0], Tint = tint };

    public static ParticleEmitter Impact(float size) =>
        new("Effect/Impact") { Life = 0.14f, Size = size, Growth = [0.5f, 1, 0.8f], Opacity = [1, 1, 0], Aligned = true, Variety = 0.6f };

    public static ParticleEmitter Sparks(Color tint, int count, float reach) => new("Effect/Spark")
    {
        Count = count,
        Life = 0.26f,
        Distance = Thrown(reach),
        Growth = [1, 0.9f, 0.2f],
        Aligned = true,
        Variety = 0.4f,
        Tint = tint,
    };

    /// <summary>
    /// Fall comes from the element, so fire's motes rise at -18 while earth's drop at 36. Wind and
    /// earth are the only ones that tumble.
    /// </summary>
    public static ParticleEmitter Motes(Element element, int count, float reach) => new(element.Mote)
    {
        Count = count,
        Life = 0.55f,
        Fan = 230,
        Distance = Thrown(reach),
        Fall = element.MoteFall,
        Size = 0.85f,
        Growth = [0.6f, 1, 0.9f, 0.7f, 0],
        Variety = 0.5f,
        Spin = element.Attribute is GameValues.HERO_TYPE_WIND or GameValues.HERO_TYPE_EARTH ? 420 : 0,
    };

    /// <summary>
    /// Fall is fixed here instead of taken from the element's MoteFall, so even pebbles and drops
    /// rise around the enemy.
    /// </summary>
    public static ParticleEmitter RisingMotes(Element element, int count) => new(element.Mote)
    {
        Emission = Emission.Stream,
        Count = count,
        Life = 0.7f,
        Offset = Feet,
        Scatter = new(26, 8),
        Fall = -44,
        Size = 0.65f,
        Growth = [0, 1, 0.9f, 0],
        Variety = 0.4f,
    };

    public static ParticleEmitter Twinkles(Color tint, int count, float reach) => new("Effect/Twinkle")
    {
        Count = count,
        Life = 0.5f,
        Stagger = 0.15f,
        Distance = Thrown(reach),
        Growth = [0, 1, 0.5f, 0.8f, 0],
        Variety = 0.6f,
        Tint = tint,
    };

    public static ParticleEmitter Puffs(int count, float reach) => new("Effect/Puff")
    {
        Count = count,
        Life = 0.42f,
        Distance = Thrown(reach),
        Fall = -6,
        Growth = [0.6f, 1, 0.85f, 0.55f, 0],
        Spin = 90,
        Variety = 0.35f,
    };

    /// <summary>
    /// Using Thrown as the growth makes the ring open fast and then slow down: at size 0.7 it
    /// starts at 0.105 and ends at 0.7.
    /// </summary>
    public static ParticleEmitter Ring(Color tint, float size) =>
        new("Effect/Ring") { Life = 0.32f, Size = size, Growth = Thrown(1), Opacity = [1, 0.8f, 0], Tint = tint };

    public static ParticleEmitter Rays(Color tint, float size) =>
        new("Effect/Rays") { Life = 0.45f, Size = size, Growth = Thrown(1), Opacity = [1, 0.9f, 0], Spin = 70, Tint = tint };

    /// <summary>
    /// Replaces the Offset and Perspective that the emitter had, so a different place on the ground
    /// must be set after this call, not before.
    /// </summary>
    public static ParticleEmitter OnGround(this ParticleEmitter emitter) =>
        emitter with { Offset = Feet, Perspective = GroundPerspective, LiesFlat = true };

    /// <summary>
    /// Adds to the delay instead of setting it, so calls add up: After(0.5f).After(0.1f) starts at
    /// 0.6 s.
    /// </summary>
    public static ParticleEmitter After(this ParticleEmitter emitter, float seconds) => emitter with { Delay = emitter.Delay + seconds };
}
