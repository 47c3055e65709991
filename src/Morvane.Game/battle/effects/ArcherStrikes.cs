/*
 * Builds the particle emitters for an archer's hit, chosen by the element's attribute. Each
 * builder mixes ready-made emitters from Particles with its own and adjusts them through with,
 * which copies, so a change to one emitter leaves its source alone. Promotion raises particle
 * counts in most builders, while in Claws it adds a second set of cuts. Nothing is kept between
 * calls.
 */
using static Morvane.Game.Particles;

namespace Morvane.Game;

/// <summary>The hit of each archer skill: something shot at the enemy from the right.</summary>
public static class ArcherStrikes
{
    private const float FromArcher = 62;
    /// <summary>
    /// Inside an emitter's braces, Height to the left of an equals sign is the emitter's own
    /// property; as a value, as in the Distance of Lances, it is this constant.
    /// </summary>
    private const float Height = 140;

    /// <summary>
    /// An attribute without a case of its own gets Lances.
    /// </summary>
    public static ParticleEmitter[] Of(Element element, int promotion) => element.Attribute switch
    {
        GameValues.HERO_TYPE_FIRE => BurningVolley(element, promotion),
        GameValues.HERO_TYPE_WIND => Blades(element, promotion),
        GameValues.HERO_TYPE_EARTH => Rockfall(promotion),
        GameValues.HERO_TYPE_WATER => Hail(element, promotion),
        GameValues.HERO_TYPE_DARK => Claws(element, promotion),
        _ => Lances(element, promotion),
    };

    /// <summary>
    /// Promotions 0, 1 and 2 shoot 4, 6 and 8 arrows with 3, 4 and 5 flames; the blasts stay at 3.
    /// </summary>
    private static ParticleEmitter[] BurningVolley(Element element, int promotion) =>
    [
        Flash(element.Main, 1.6f).After(0.1f),
        Volley(element.Arrow, 4 + 2 * promotion) with { Size = 1.15f },
        new("Effect/Flame")
        {
            Count = 3 + promotion, Delay = 0.1f, Stagger = 0.2f, Life = 0.42f, Offset = Feet, Scatter = new(26, 8), Size = 0.62f,
            Height = Erupt, Variety = 0.3f,
        },
        new("Effect/Blast") { Count = 3, Delay = 0.1f, Stagger = 0.2f, Life = 0.16f, Scatter = new(18, 12), Size = 0.5f, Growth = Erupt },
    ];

    private static ParticleEmitter[] Blades(Element element, int promotion) =>
    [
        new("Effect/Swirl") { Life = 0.45f, Spin = 900, Growth = Thrown(1), Opacity = [0.7f, 0.5f, 0], Tint = element.Light },
        new(element.Slash)
        {
            Count = 3 + promotion, Stagger = 0.12f, Life = 0.42f, Distance = Thrown(30), Orbit = 620, Aligned = true, Rotation = -90,
            Growth = [0.5f, 1, 1], Opacity = FadeOut,
        },
        Impact(0.9f),
    ];

    private static ParticleEmitter[] Rockfall(int promotion)
    {
        // Held in a local because its Life also times the landing boulder and the dust below,
        // which keeps them in step if Plunge's timing changes.
        var fall = Plunge("Effect/Boulder", FromArcher + 14, Height) with { Aligned = false, Rotation = 0 };
        return
        [
            Volley("Effect/Boulder", 2 * promotion).After(0.08f) with { Size = 0.42f, Scatter = new(34, 12) },
            fall,
            new("Effect/Boulder")
            {
                Delay = fall.Life, Life = 0.3f, Width = [1.3f, 0.95f, 1, 1.1f], Height = [0.7f, 1.05f, 1], Opacity = FadeOut,
            },
            Dust().After(fall.Life),
        ];
    }

    /// <summary>
    /// Arrows and icicles share the count 3 + promotion, so change both together.
    /// </summary>
    private static ParticleEmitter[] Hail(Element element, int promotion) =>
    [
        Flash(element.Light, 1.5f).After(0.1f),
        Volley(element.Arrow, 3 + promotion) with { Size = 1.1f, Stagger = 0.1f },
        new("Effect/Icicle")
        {
            Count = 3 + promotion, Delay = 0.1f, Life = 0.55f, Offset = Feet, Fan = 140, Distance = [8], Aligned = true, Rotation = -90,
            Size = 0.95f, Growth = Erupt, Opacity = [0.9f], Variety = 0.25f,
        },
        Splash().After(0.1f) with { Size = 0.75f },
    ];

    private static ParticleEmitter[] Claws(Element element, int promotion)
    {
        var rake = new ParticleEmitter(element.Slash)
        {
            Life = 0.36f, Rotation = 52, Width = [0.2f, 1.15f, 1.2f, 1.25f], Height = [0.8f, 0.8f, 0.6f, 0],
        };
        ParticleEmitter[] claw = [rake with { Offset = new(-11, 9) }, rake.After(0.03f), rake.After(0.06f) with { Offset = new(11, -9) }];
        // Mirrors the three cuts: rotation 52 becomes -52 and offset (-11, 9) becomes (11, 9).
        // Select is lazy, so this runs only when the spread below asks for it.
        var crossing = claw.Select(cut => cut.After(0.16f) with { Rotation = -cut.Rotation, Offset = new(-cut.Offset.X, cut.Offset.Y) });
        var gloom = Flash(Color.Hex(0x24104a), 2) with { Life = 0.5f };
        // Three cuts at promotion 0, six from promotion 1 on.
        return [gloom, .. claw, .. promotion >= 1 ? crossing : [], Sparks(element.Light, 6, 46)];
    }

    /// <summary>
    /// Promotion 0 gives one lance with no fan or stagger; promotion 2 gives three, with a fan of
    /// 68 and a stagger of 0.1.
    /// </summary>
    private static ParticleEmitter[] Lances(Element element, int promotion) =>
    [
        Flash(element.Main, 1.8f).After(0.08f),
        Plunge("Effect/Lance", 90, Height) with
        {
            Count = 1 + promotion, Fan = 34 * promotion, Stagger = 0.05f * promotion, Life = 0.5f, Offset = Feet / 2,
            Distance = [Height, 0, 0, 0, 0, 0], Opacity = FadeOut,
        },
        Ring(element.Main, 0.9f).After(0.1f),
        new("Effect/Twinkle") { Delay = 0.1f, Life = 0.3f, Size = 4, Growth = [0.3f, 1, 0] },
    ];

    /// <summary>
    /// These values replace Plunge's, and a caller's own with replaces them in turn: Hail cuts the
    /// stagger from 0.28 to 0.1.
    /// </summary>
    private static ParticleEmitter Volley(string sprite, int count) =>
        Plunge(sprite, FromArcher, Height) with { Count = count, Stagger = 0.28f, Life = 0.16f, Scatter = new(24, 12), Offset = Feet / 2 };
}
