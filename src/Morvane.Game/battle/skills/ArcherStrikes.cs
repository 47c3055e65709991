/*
 * Builds the particle recipes for the archers' skill hits. All lists the builders, and calling one
 * with an element and a promotion returns a StrikeRecipe whose emitters lie Behind or InFront.
 * Nothing is kept between calls. Where something plunges in, the impact is delayed by
 * PlungeSeconds or by that emitter's own Life, so that the burst meets the landing. Variants are
 * made using with, which copies an emitter and leaves the first unchanged.
 */
using static Morvane.Game.Particles;
using static Morvane.Game.StrikeParts;

namespace Morvane.Game;

/// <summary>The hit of each archer's skill: something shot at the enemy from the right.</summary>
public static class ArcherStrikes
{
    /// <summary>
    /// Shared by Volley, Gale, Anchor and Trident, so a change affects them together; Lances passes
    /// 90 instead.
    /// </summary>
    private const float FromArcher = 62;
    private const float Height = 140;

    /// <summary>From the first archer on; each takes the hero's element and the skill's promotion.</summary>
    public static IReadOnlyList<Func<Element, int, StrikeRecipe>> All { get; } =
        [Gale, BurningVolley, Brambles, Anchor, CrossedBlades, Lances, Foxfire, Feathers, BearClaw, Trident];

    private static StrikeRecipe Gale(Element element, int promotion) => new(
        Behind:
        [
            new("Effect/Swirl") { Life = 0.45f, Spin = 900, Growth = Thrown(1.2f), Opacity = [0.8f, 0.6f, 0], Tint = element.Light },
            new(element.Slash)
            {
                Count = 3 + promotion, Stagger = 0.12f, Life = 0.42f, Distance = Thrown(38), Orbit = 620, Aligned = true, Rotation = -90,
                Growth = [0.5f, 1, 1], Opacity = FadeOut,
            },
        ],
        InFront: [Plunge(element.Arrow, FromArcher, Height) with { Size = 1.8f }, Impact(0.8f).After(PlungeSeconds)]);

    /// <summary>
    /// Promotion 1 sends 4 + 2 * 1 = 6 arrows and lights 3 + 1 = 4 flames; the fire waits for
    /// PlungeSeconds so that it follows the arrows.
    /// </summary>
    private static StrikeRecipe BurningVolley(Element element, int promotion) => new(
        Behind:
        [
            Flash(element.Main, 1.8f).After(PlungeSeconds),
            Flames(3 + promotion, 26).After(PlungeSeconds) with { Stagger = 0.2f, Size = 0.85f, Variety = 0.3f },
            Blast(0.7f).Around(3, 24).After(PlungeSeconds) with { Stagger = 0.2f, Perspective = 1 },
        ],
        InFront: [Volley(element.Arrow, 4 + 2 * promotion), Embers(2).After(PlungeSeconds)]);

    private static StrikeRecipe Brambles(Element element, int promotion)
    {
        // One vine serves both layers: behind the enemy its count grows with promotion, while the
        // copy in front overrides the count and stays at 2.
        var vine = Cluster("Effect/Bramble", 3 + promotion).After(PlungeSeconds) with { Fan = 120, Orbit = 14 };
        return new(
            Behind: [vine with { Size = 1.1f }, Dust().After(PlungeSeconds)],
            InFront: [Volley(element.Arrow, 1 + promotion), vine with { Count = 2, Size = 0.5f, Distance = [30], Rotation = -80 }]);
    }

    private static StrikeRecipe Anchor(Element element, int promotion)
    {
        var landing = Feet + new Vector2(20, 0);
        // The anchor's Life marks its landing, so the splash, the ripple and the resting copy are
        // all delayed by it. That copy has a Distance of 0, so it stays where the anchor came down
        // and fades.
        var fall = Plunge("Effect/Anchor", FromArcher + 10, Height) with { Offset = landing };
        return new(
            Behind:
            [
                Splash().After(fall.Life) with { Size = 1.15f + 0.1f * promotion },
                fall with { Delay = fall.Life, Life = 0.4f, Distance = [0], Opacity = FadeOut },
            ],
            InFront: [fall, Ripple().After(fall.Life)]);
    }

    private static StrikeRecipe CrossedBlades(Element element, int promotion)
    {
        var cut = Cut(element) with { Size = 1.25f };
        // Below promotion 2 the third cut has a count of 0, so it stays in the recipe but shows
        // nothing.
        var again = cut.After(0.2f) with { Count = promotion >= 2 ? 1 : 0, Rotation = 8 };
        var mark = new ParticleEmitter(element.Circle) { Life = 0.55f, Offset = new(0, 6), Growth = [1.3f, 0.9f, 0.9f], Opacity = FadeOut };
        return new(
            Behind: [Flash(Gloom, 2.4f) with { Life = 0.5f }, mark],
            InFront: [cut, cut.After(0.1f) with { Rotation = -cut.Rotation }, again, Sparks(element.Light, 6 + promotion, 50)]);
    }

    private static StrikeRecipe Lances(Element element, int promotion)
    {
        // Distance drops from 140 to 12 and then holds, so these lances stay stuck while they
        // fade. Promotion 0 gives two with no stagger, promotion 2 gives four with a stagger of
        // 0.1.
        var lance = Plunge("Effect/Lance", 90, Height) with
        {
            Life = 0.5f,
            Offset = Feet,
            Distance = [Height, 12, 12, 12, 12, 12],
            Opacity = FadeOut,
        };
        return new(
            Behind:
            [
                Flash(element.Main, 2).After(PlungeSeconds),
                .. Wings().Select(wing => wing.After(PlungeSeconds) with { Size = 0.75f + 0.1f * promotion }),
                lance with { Count = 2 + promotion, Fan = 110, Stagger = 0.05f * promotion },
            ],
            InFront: [Plunge("Effect/Lance", 90, Height), Ring(element.Main, 0.9f).After(PlungeSeconds)]);
    }

    private static StrikeRecipe Foxfire(Element element, int promotion)
    {
        // Nothing plunges in here, so the wisps start without a delay; the last Growth of 0
        // shrinks each one away.
        var wisps = new ParticleEmitter("Effect/Foxfire")
        {
            Count = 3 + promotion,
            Life = 0.55f,
            Distance = [14, 36, 40, 40, 38],
            Orbit = 420,
            Perspective = 0.75f,
            Growth = [0.4f, 1, 1, 1, 0],
        };
        var tails = Cluster("Effect/Flame", 3 + promotion) with { Fan = 150, Size = 0.95f, Width = [0.7f] };
        return new(Behind: [Flash(element.Main, 2), tails], InFront: [wisps]);
    }

    private static StrikeRecipe Feathers(Element element, int promotion)
    {
        // Promotion is halved in whole numbers, so 0 and 1 give 2 drifting feathers, while 2 and 3
        // give 3; the rings step up at the same points.
        var drifting = new ParticleEmitter("Effect/Feather")
        {
            Count = 2 + promotion / 2,
            Delay = PlungeSeconds,
            Life = 0.6f,
            Fan = 240,
            Distance = Thrown(50),
            Fall = 20,
            Spin = 160,
            Aligned = true,
            Size = 0.75f,
            Opacity = FadeOut,
            Variety = 0.8f,
        };
        return new(
            Behind: [Ring(element.Main, 1.15f).After(PlungeSeconds) with { Count = 1 + promotion / 2, Stagger = 0.1f }, drifting],
            InFront: [Volley("Effect/Feather", 3 + promotion), Impact(0.6f).After(PlungeSeconds)]);
    }

    private static StrikeRecipe BearClaw(Element element, int promotion)
    {
        // One cut used three times, shifted from (-11, 9) to (11, -9) and started 0.03 seconds
        // apart, makes the parallel claw marks.
        var rake = Cut(element);
        var paw = new ParticleEmitter("Effect/Paw")
        {
            Life = 0.55f,
            Offset = new(0, 24),
            Rotation = -14,
            Growth = [1.5f, 1, 1, 1, 1.05f],
            Opacity = [0.4f, 1, 1, 1, 0],
        };
        return new(
            Behind: [Cluster("Effect/Spike", promotion >= 2 ? 4 : 0) with { Fan = 200, Size = 0.7f }, paw, Dust()],
            InFront: [rake with { Offset = new(-11, 9) }, rake.After(0.03f), rake.After(0.06f) with { Offset = new(11, -9) }]);
    }

    private static StrikeRecipe Trident(Element element, int promotion)
    {
        var thrust = Plunge("Effect/Trident", FromArcher, Height) with { Offset = new(10, 16) };
        // Takes over when the thrust ends, at the same offset; the small swings in Distance, 4 and
        // then 2, make the trident quiver as it fades.
        var stuck = thrust with { Delay = thrust.Life, Life = 0.4f, Distance = [0, 4, 0, 2, 0, 0], Opacity = FadeOut };
        var whirl = new ParticleEmitter("Effect/Swirl") { Life = 0.55f, Size = 1.2f, Spin = 700, Opacity = FadeInOut, Tint = element.Main };
        var tridents = stuck with { Count = promotion >= 2 ? 3 : 1, Fan = 90 };
        return new(
            Behind: [whirl.OnGround(), Splash().After(thrust.Life) with { Size = 1.2f }, tridents],
            InFront: [thrust, Impact(0.8f).After(thrust.Life), Ripple().After(thrust.Life)]);
    }

    /// <summary>
    /// Width opens while Height closes to 0, so the slash sweeps out and thins to nothing.
    /// </summary>
    private static ParticleEmitter Cut(Element element) =>
        new(element.Slash) { Life = 0.26f, Rotation = 52, Width = [0.2f, 1.15f, 1.2f, 1.25f], Height = [0.7f, 0.7f, 0.5f, 0] };

    /// <summary>
    /// The Life set here replaces the one from Plunge, yet the callers time their impacts by
    /// PlungeSeconds; changing either shifts the arrows against the burst.
    /// </summary>
    private static ParticleEmitter Volley(string sprite, int count) => Plunge(sprite, FromArcher, Height) with
    {
        Count = count,
        Stagger = 0.24f,
        Life = 0.15f,
        Scatter = new(22, 12),
        Offset = Feet / 2,
        Size = 1.15f,
    };
}
