/*
 * Builds the field's particle effects as static data and hands the same ParticleEffect objects to
 * every caller. The arrays for deaths, casting circles and gathered power hold one entry per
 * element in the order of Element.All, and the methods near the end pick from them by attribute.
 * The other effects are fixed properties. All are put together from the emitters in Particles,
 * adjusted through with expressions, which copy an emitter rather than change it.
 */
using static Morvane.Game.Particles;

namespace Morvane.Game;

/// <summary>The effects of the field that are neither shots nor skills.</summary>
public static class FieldEffects
{
    /// <summary>
    /// Static initializers run from top to bottom, so these colours must stay above the properties
    /// that read them. Jackpot, for one, is built while the class initializes and would otherwise
    /// read Gold before it was set.
    /// </summary>
    private static readonly Color Gold = Color.Hex(0xffe680);
    private static readonly Color Frost = Color.Hex(0xbfeeff);
    private static readonly Color Wrath = Color.Hex(0xff3048);
    /// <summary>
    /// Has the same value as the Main colour of the wind element but is not tied to it, so changing
    /// one leaves the other as it was.
    /// </summary>
    private static readonly Color Vigour = Color.Hex(0x6be896);

    /// <summary>
    /// Only the motes differ between elements: their picture, their fall and, for wind and earth,
    /// their spin. The ring, puffs and coins are alike for every attribute.
    /// </summary>
    private static readonly ParticleEffect[] Deaths = [.. Element.All.Select(element => new ParticleEffect(
        Ring(Color.White, 0.7f), Puffs(6, 20), Motes(element, 5, 38), Coins(2, 26)))];

    /// <summary>
    /// The ring is the flare at the release of the skill. It starts at 0.95 s and lives 0.32 s, so
    /// it ends at 1.27 s, just before the circle's 1.3 s are over.
    /// </summary>
    private static readonly ParticleEffect[] Zones = [.. Element.All.Select(element => new ParticleEffect(
        Ring(element.Light, 0.95f).OnGround().After(0.95f),
        new ParticleEmitter(element.Circle)
        {
            Life = 1.3f, Size = 0.78f, Spin = 200, Growth = [0.2f, 1, 1, 1, 1, 1.05f, 1.2f], Opacity = [1, 1, 1, 1, 1, 0],
        }.OnGround()))];

    /// <summary>
    /// Distance runs from 44 down to 6, so the motes are drawn inwards while they orbit. The flash
    /// bursts where they meet, which is why both have the offset (0, 12). Its delay of 0.95 matches
    /// the ring in Zones; change the two together, or the hero and the circle flare at different
    /// moments.
    /// </summary>
    private static readonly ParticleEffect[] Charges = [.. Element.All.Select(element => new ParticleEffect(
        new(element.Mote)
        {
            Count = 8, Stagger = 0.5f, Life = 0.5f, Offset = new(0, 12), Distance = [44, 34, 6], Orbit = 260, Size = 0.7f,
            Growth = [0, 1, 0.5f],
        },
        Flash(element.Light, 1.3f).After(0.95f) with { Offset = new(0, 12) }))];

    /// <summary>The end of a boss or of the bonus enemy.</summary>
    public static ParticleEffect Jackpot { get; } = new(
        Rays(Gold, 1.5f) with { Life = 0.7f }, Ring(Gold, 1.3f), Puffs(8, 30) with { Size = 1.2f }, Impact(1.5f),
        Coins(14, 70) with { Stagger = 0.15f, Life = 0.8f, Fall = 90, Size = 1.1f, Variety = 1 }, Twinkles(Color.White, 6, 60));

    /// <summary>Surrounds a boss.</summary>
    public static ParticleEffect Menace { get; } = new(
        new ParticleEmitter("Effect/Circle_0") { Emission = Emission.Held, Size = 0.68f, Spin = -50, Tint = Wrath }.OnGround(),
        new("Effect/Glow")
        {
            Emission = Emission.Held,
            Life = 1.2f,
            Offset = new(0, 8),
            Size = 1.7f,
            Opacity = [0.6f, 1, 0.6f],
            Tint = Wrath,
        },
        new("Effect/Flame")
        {
            Emission = Emission.Stream,
            Count = 7,
            Life = 0.8f,
            Offset = Feet / 2,
            Scatter = new(22, 8),
            Fall = -34,
            Size = 0.42f,
            Growth = [0.3f, 1, 0.7f, 0],
            Opacity = [0.85f],
            Variety = 0.4f,
            Tint = Wrath,
        });

    /// <summary>Sits on the left end of a boss's gauge.</summary>
    public static ParticleEffect BossCrest { get; } =
        new(new ParticleEmitter("UI/Icon/Boss") { Emission = Emission.Held, Offset = new(-19, 1), Size = 0.33f });

    /// <summary>Surrounds the bonus enemy.</summary>
    public static ParticleEffect Riches { get; } = new(
        new("Effect/Glow") { Emission = Emission.Held, Life = 0.9f, Offset = new(0, 8), Size = 1.9f, Growth = [1, 1.15f, 1], Tint = Gold },
        new("Effect/Rays") { Emission = Emission.Held, Offset = new(0, 8), Size = 1.15f, Spin = 45 },
        Twinkles(Color.White, 4, 46) with { Emission = Emission.Stream, Life = 0.9f, Offset = new(0, 8) });

    /// <summary>A thief getting away with part of the hoard.</summary>
    public static ParticleEffect Theft { get; } = new(Ring(Wrath, 1.1f), Puffs(7, 26), Coins(7, 44));

    /// <summary>
    /// The single entry in Distance keeps the stars on a steady orbit, which Perspective flattens
    /// into an ellipse: 16 to either side, but only 16 × 0.3 = 4.8 from front to back.
    /// </summary>
    public static ParticleEffect Stun { get; } = new(new ParticleEmitter("Effect/StunStar")
    {
        Emission = Emission.Held,
        Count = 3,
        Offset = new(0, -8),
        Distance = [16],
        Orbit = 320,
        Perspective = 0.3f,
        Size = 0.8f,
    });

    /// <summary>
    /// Fan is 0, so the mark moves along one line instead of spreading. Distance goes out to 6 and
    /// ends at 0 where it began, so one run of 0.6 s joins the next without a jump.
    /// </summary>
    public static ParticleEffect TargetMark { get; } = new(new ParticleEmitter("Effect/TargetMark")
    {
        Emission = Emission.Held,
        Life = 0.6f,
        Offset = new(0, 6),
        Size = 1.5f,
        Fan = 0,
        Distance = [0, 5, 6, 5, 0],
    });

    /// <summary>A clock whose hands race, and stop dead half a second in.</summary>
    public static ParticleEffect TimeStop { get; } = new(
        new("Effect/Dial") { Life = 0.5f, Growth = Thrown(1), Opacity = [0.4f, 1], Spin = -60 },
        new("Effect/DialHand") { Life = 0.5f, Growth = Thrown(0.9f), Rotation = 90, Spin = -1440 },
        new("Effect/DialHand") { Life = 0.5f, Growth = Thrown(0.62f), Rotation = 90, Spin = -240 },
        new("Effect/Dial") { Delay = 0.5f, Life = 1.5f, Opacity = [1, 0.8f, 0.7f, 0.6f, 0] },
        new("Effect/DialHand") { Delay = 0.5f, Life = 1.5f, Size = 0.9f, Rotation = 90, Opacity = FadeOut },
        new("Effect/DialHand") { Delay = 0.5f, Life = 1.5f, Size = 0.62f, Rotation = -30, Opacity = FadeOut },
        Flash(Frost, 5).After(0.5f),
        Ring(Color.White, 3).After(0.5f),
        Twinkles(Color.White, 14, 110).After(0.5f));

    /// <summary>
    /// BossHealthBar plays this for the length of the boss's invincible clip. The ring bursts once
    /// at the start, while the ward and twinkles are held. Their curves end on the value they began
    /// with, so they pulse without a jump.
    /// </summary>
    public static ParticleEffect Invincible { get; } = new(
        Ring(Gold, 1.8f),
        new("Effect/Ward") { Emission = Emission.Held, Life = 0.6f, Offset = new(0, 18), Growth = [1, 1.06f, 1], Opacity = [1, 0.8f, 1] },
        new("Effect/Twinkle")
        {
            Emission = Emission.Held,
            Count = 4,
            Offset = new(0, 18),
            Distance = [54],
            Orbit = 140,
            Growth = [0.5f, 1, 0.5f],
        });

    /// <summary>
    /// BossHealthBar plays this while the boss refills its bar. A negative Fall rises. The rings
    /// and the heal signs share a Life of 0.9 and a Fall of -70, so they climb together; the with
    /// expression replaces the ring's own Life of 0.32.
    /// </summary>
    public static ParticleEffect Revive { get; } = new(
        Ring(Vigour, 1.1f).OnGround() with { Emission = Emission.Stream, Count = 3, Life = 0.9f, Fall = -70 },
        new("Effect/Glow")
        {
            Emission = Emission.Held,
            Life = 0.8f,
            Offset = new(0, 16),
            Size = 2,
            Opacity = [0.3f, 0.6f, 0.3f],
            Tint = Vigour,
        },
        new("Effect/Heal")
        {
            Emission = Emission.Stream,
            Count = 7,
            Life = 0.9f,
            Scatter = new(38, 16),
            Fall = -70,
            Growth = [0, 1, 1, 0],
            Variety = 0.4f,
        });

    /// <summary>
    /// Element.Of comes first because the raw attribute may lie outside the array: -1 yields the
    /// life element, whose Attribute then picks the life entry. This needs each element to stand in
    /// Element.All at the index equal to its Attribute.
    /// </summary>
    public static ParticleEffect Death(int attribute) => Deaths[Element.Of(attribute).Attribute];

    /// <summary>The circle under a casting hero; it flares when the skill is released.</summary>
    public static ParticleEffect MagicZone(int attribute) => Zones[Element.Of(attribute).Attribute];

    /// <summary>The power that a casting hero gathers.</summary>
    public static ParticleEffect Charge(int attribute) => Charges[Element.Of(attribute).Attribute];

    /// <summary>
    /// Distance and Fall both end at twice the reach, so Coins(2, 26) throws its coins 52 out and
    /// lets them drop 52. Jackpot sets its own Fall, which leaves the distance at 140. Width swings
    /// between 1 and 0.2, which makes a flat picture look like a coin turning over.
    /// </summary>
    private static ParticleEmitter Coins(int count, float reach) => new("Effect/Coin")
    {
        Count = count,
        Life = 0.6f,
        Fan = 120,
        Distance = [0, reach * 2],
        Fall = reach * 2,
        Width = [1, 0.2f, 1, 0.2f, 1, 0.2f, 1],
        Size = 0.85f,
        Opacity = [1, 1, 1, 1, 1, 0],
        Variety = 0.35f,
    };
}
