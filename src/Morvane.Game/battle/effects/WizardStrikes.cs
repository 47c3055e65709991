/*
 * Builds the emitters of one wizard hit from an element and the promotion of the skill.
 * SkillLook.Of calls Of and puts the result between its backdrop and its flourish, so the arrays
 * here hold just the force itself. Higher promotions mostly add smaller copies around the main
 * picture, and a count of 0 stands for no copies.
 */
using static Morvane.Game.Particles;

namespace Morvane.Game;

/// <summary>The hit of each wizard skill: a force of nature called up where the enemy stands.</summary>
public static class WizardStrikes
{
    /// <summary>
    /// The last arm serves life and any attribute not named above it. Earth and water pass no
    /// element on, because their builders take no colour or picture from it.
    /// </summary>
    public static ParticleEmitter[] Of(Element element, int promotion) => element.Attribute switch
    {
        GameValues.HERO_TYPE_FIRE => Meteor(element, promotion),
        GameValues.HERO_TYPE_WIND => Tornado(element, promotion),
        GameValues.HERO_TYPE_EARTH => Spikes(promotion),
        GameValues.HERO_TYPE_WATER => Geyser(promotion),
        GameValues.HERO_TYPE_DARK => Void(element, promotion),
        _ => Pillar(element, promotion),
    };

    /// <summary>
    /// Promotion adds two small flames per step around the main one: none at 0, two at 1, six at 3.
    /// </summary>
    private static ParticleEmitter[] Meteor(Element element, int promotion)
    {
        // The rest of the strike is timed from fall.Life. The flash and blast start as the meteor
        // lands and the flames 0.08 s later, so a slower or faster plunge carries them all along.
        var fall = Plunge("Effect/Meteor", direction: 66, height: 150);
        var flame = new ParticleEmitter("Effect/Flame")
        {
            Life = 0.5f, Offset = Feet, Height = Erupt, Width = [1, 0.8f, 1.05f, 0.85f, 0.4f],
        };
        return
        [
            fall,
            Flash(element.Main, 2).After(fall.Life),
            flame.After(fall.Life + 0.08f),
            Around(flame, 2 * promotion, 28).After(fall.Life + 0.08f) with { Size = 0.5f },
            new("Effect/Blast") { Delay = fall.Life, Life = 0.22f, Growth = [0.4f, 1, 1.05f, 0.3f], Aligned = true, Variety = 0.3f },
        ];
    }

    private static ParticleEmitter[] Tornado(Element element, int promotion)
    {
        // A small orbit makes the funnel stagger: 1500 degrees a second for 0.7 s is 1050 degrees,
        // just under three turns at a distance of 3.
        var funnel = new ParticleEmitter("Effect/Tornado")
        {
            Life = 0.7f, Offset = Feet, Size = 0.9f, Growth = [0.3f, 1, 1, 1, 1, 1.15f], Opacity = FadeOut, Distance = [3], Orbit = 1500,
            Width = [1, 0.85f, 1.08f, 0.85f, 1.08f, 0.85f, 1.08f, 0.85f, 1.2f], Perspective = 0.2f,
        };
        // Around replaces the funnel's Distance of 3 with 34, so the small copies circle the enemy
        // instead of wobbling in place. Their slower Orbit of 480 keeps them just short of one
        // full turn.
        return
        [
            new ParticleEmitter("Effect/Swirl") { Life = 0.7f, Spin = -900, Opacity = FadeInOut, Tint = element.Light }.OnGround(),
            Around(funnel, promotion, 34) with { Size = 0.42f, Orbit = 480 },
            funnel,
            new(element.Mote)
            {
                Count = 5, Life = 0.7f, Offset = Feet, Distance = [10, 40], Orbit = 800, Perspective = 0.3f, Fall = -80, Spin = 500,
                Size = 0.8f, Opacity = FadeOut, Variety = 0.5f,
            },
        ];
    }

    private static ParticleEmitter[] Spikes(int promotion)
    {
        var spike = new ParticleEmitter("Effect/Spike") { Life = 0.6f, Offset = Feet, Height = Erupt };
        // Aligned turns each spike along its own direction within the fan, and the rotation of -90
        // makes up for a picture that stands upright.
        var leaning = spike with { Count = 2 + promotion, Fan = 150, Distance = [14], Aligned = true, Rotation = -90, Perspective = 0.2f };
        // The leaning spikes start 0.05 s late but live 0.52 s, so they are gone at 0.57 s, before
        // the middle one at 0.6 s.
        return
        [
            leaning.After(0.05f) with { Size = 0.66f, Life = 0.52f },
            spike,
            Dust(),
        ];
    }

    private static ParticleEmitter[] Geyser(int promotion)
    {
        var jet = new ParticleEmitter("Effect/Geyser")
        {
            Life = 0.55f, Offset = Feet, Size = 0.9f, Height = Erupt, Width = [0.6f, 0.85f, 1.05f, 0.95f, 1.05f, 1.15f], Opacity = FadeOut,
        };
        // The side jets come both at once at promotion 2, so promotion 1 looks the same here as 0.
        return [Around(jet, promotion >= 2 ? 2 : 0, 30).After(0.08f) with { Size = 0.5f }, jet, Splash()];
    }

    /// <summary>
    /// The negative entries in Width mirror the tendrils back and forth, so they seem to writhe.
    /// Sparks gets a reach of 0 because its Distance is replaced at once: it runs from 58 down to
    /// 12, drawing the sparks into the void. They share its offset for that reason.
    /// </summary>
    private static ParticleEmitter[] Void(Element element, int promotion) =>
    [
        Around(new("Effect/Tendril") { Life = 0.6f, Offset = Feet, Height = Erupt, Width = [1, -0.8f, 1, -0.8f] }, 2 + promotion, 26)
            with { Size = 0.8f },
        new("Effect/Swirl")
        {
            Life = 0.55f, Offset = new(0, 10), Spin = 720, Growth = [0.3f, 1, 0.9f, 0.7f, 0], Tint = Color.Hex(0x4a2290),
        },
        new("Effect/Void") { Life = 0.55f, Offset = new(0, 10), Size = 0.85f, Growth = Erupt },
        Sparks(element.Light, 8, 0) with { Offset = new(0, 10), Distance = [58, 44, 12], Life = 0.35f },
    ];

    private static ParticleEmitter[] Pillar(Element element, int promotion)
    {
        // Below promotion 2 the Count is 0, so both wings stay in the array but show nothing.
        var wing = new ParticleEmitter("Effect/Wing")
        {
            Count = promotion >= 2 ? 1 : 0, Life = 0.6f, Offset = new(8, 8), Growth = Thrown(1), Opacity = FadeOut, Fall = -14,
        };
        // The second wing is the first one mirrored, with its offset and its Width negated. The
        // ring count uses integer division: two rings at promotion 0 and 1, three at 2 and 3.
        return
        [
            Flash(element.Main, 1.8f),
            wing,
            wing with { Offset = new(-8, 8), Width = [-1] },
            new("Effect/Pillar") { Life = 0.55f, Offset = Feet, Width = [0.2f, 1.25f, 1, 0.9f, 0.6f, 0] },
            Ring(element.Main, 0.65f).OnGround() with { Count = 2 + promotion / 2, Stagger = 0.2f, Life = 0.4f, Fall = -90 },
        ];
    }

    /// <summary>Copies of an emitter's picture in a circle on the ground.</summary>
    private static ParticleEmitter Around(ParticleEmitter emitter, int count, float radius) =>
        emitter with { Count = count, Distance = [radius], Perspective = 0.35f };
}
