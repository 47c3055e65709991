/*
 * Builds one StrikeRecipe for each wizard's skill out of shared emitters, split into those behind
 * the enemy and those in front of it. SkillLook puts All before the archers' strikes and picks by
 * hero number modulo the joint length, so the order of All decides which hero gets which hit, and
 * an inserted or removed entry shifts those after it. The methods keep no state: they only
 * describe emitters, whose delays line the parts up within the hit.
 */
using static Morvane.Game.Particles;
using static Morvane.Game.StrikeParts;

namespace Morvane.Game;

/// <summary>The hit of each wizard's skill: a force of nature called up where the enemy stands.</summary>
public static class WizardStrikes
{
    /// <summary>By hero number; each takes the hero's element and the skill's promotion.</summary>
    public static IReadOnlyList<Func<Element, int, StrikeRecipe>> All { get; } =
        [Meteor, Tornado, Rockfall, Geyser, Eclipse, Sunbeam, Eruption, Thunder, Quartz, Frost];

    /// <summary>
    /// The impact is timed by the plunge's life of 0.1 s: flash and blasts start as the meteor
    /// lands, the flames at 0.18 s and the embers at 0.2 s. At promotion 2 there are four flames in
    /// the ring, four embers and the one large flame in the middle.
    /// </summary>
    private static StrikeRecipe Meteor(Element element, int promotion)
    {
        var fall = Plunge("Effect/Meteor", direction: 66, height: 150);
        return new(
            Behind:
            [
                Flash(element.Main, 2.2f).After(fall.Life),
                Flames(2 + promotion, 26).After(fall.Life + 0.08f) with { Size = 0.8f },
                Flames(1, 0).After(fall.Life + 0.08f) with { Size = 1.3f },
                Blast(1.3f).After(fall.Life),
            ],
            InFront: [fall, Blast(0.5f).After(fall.Life) with { Life = 0.14f }, Embers(2 + promotion).After(fall.Life + 0.1f)]);
    }

    private static StrikeRecipe Tornado(Element element, int promotion)
    {
        var funnel = new ParticleEmitter("Effect/Tornado")
        {
            Life = 0.7f,
            Offset = Feet,
            Size = 1.1f,
            Growth = [0.3f, 1, 1, 1, 1, 1.15f],
            Opacity = FadeOut,
            Distance = [3],
            Orbit = 1500,
            Width = [1, 0.85f, 1.08f, 0.85f, 1.08f, 0.85f, 1.08f, 0.85f, 1.2f],
            Perspective = 0.2f,
        };
        // Turns against the funnel, whose orbit is positive, and lives as long as it does.
        var swirl = new ParticleEmitter("Effect/Swirl") { Life = 0.7f, Spin = -900, Opacity = FadeInOut, Tint = element.Light };
        var leaves = new ParticleEmitter(element.Mote)
        {
            Count = 4,
            Life = 0.7f,
            Offset = Feet,
            Distance = [24, 42],
            Orbit = 800,
            Perspective = 0.3f,
            Fall = -80,
            Spin = 500,
            Size = 0.7f,
            Opacity = FadeOut,
            Variety = 0.5f,
        };
        // Around replaces the funnel's Distance and Perspective, while the flutter in Width
        // carries over to the copies. Their number is the promotion itself: none at 0, three at 3.
        return new(Behind: [swirl.OnGround(), funnel, funnel.Around(promotion, 36) with { Size = 0.45f, Orbit = 480 }], InFront: [leaves]);
    }

    private static StrikeRecipe Rockfall(Element element, int promotion)
    {
        // Plunge turns its picture along the path. The boulder has to stay upright, so that is
        // undone here, and the raised Offset becomes the landing point that the rubble shares.
        var fall = Plunge("Effect/Boulder", direction: 90, height: 150) with { Offset = new(0, 30), Aligned = false, Rotation = 0 };
        // Starts at 0.17 s, shortly before the landed boulder disappears at 0.2 s, so that the
        // boulder seems to break into the pieces.
        var rubble = new ParticleEmitter("Effect/Boulder")
        {
            Count = 3 + promotion,
            Delay = fall.Life + 0.07f,
            Life = 0.42f,
            Offset = fall.Offset,
            Fan = 220,
            Distance = [8, 52],
            Fall = 62,
            Size = 0.4f,
            Spin = 400,
            Opacity = FadeOut,
            Variety = 0.5f,
        };
        // The boulder is in front twice: first plunging, then, delayed by its own life, lying
        // still at distance 0 and squashed to between 0.7 and 0.9 of its height. The second copy
        // needs its own Opacity, because the plunge starts half transparent.
        return new(
            Behind: [Cluster("Effect/Spike", 2 + promotion).After(fall.Life) with { Size = 0.8f }, Dust().After(fall.Life)],
            InFront: [fall, fall with { Delay = fall.Life, Distance = [0], Height = [0.7f, 0.9f], Opacity = [1] }, rubble]);
    }

    private static StrikeRecipe Geyser(Element element, int promotion)
    {
        var jet = new ParticleEmitter("Effect/Geyser")
        {
            Life = 0.55f,
            Offset = Feet,
            Height = Erupt,
            Width = [0.8f, 1.1f, 1.3f, 1.2f, 1.3f, 1.4f],
            Opacity = FadeOut,
        };
        // The side jets have a count of 0 below promotion 2 and of 2 from there on. They follow
        // the main jet by 0.08 s.
        return new(
            Behind: [jet.Around(promotion >= 2 ? 2 : 0, 34).After(0.08f) with { Size = 0.55f }, jet, Splash() with { Size = 1.15f }],
            InFront: [Ripple()]);
    }

    private static StrikeRecipe Eclipse(Element element, int promotion)
    {
        var overhead = new Vector2(0, 32);
        // The negative widths mirror the picture, so the tendril writhes from side to side as it
        // stands.
        var tendril = new ParticleEmitter("Effect/Tendril") { Life = 0.6f, Offset = Feet, Height = Erupt, Width = [1, -0.8f, 1, -0.8f] };
        // The sparks' distances run from 58 down to 12, so they are drawn inwards instead of
        // flying out. Two tendrils rise at promotion 0, and each promotion adds one.
        return new(
            Behind:
            [
                new("Effect/Swirl") { Life = 0.55f, Offset = overhead, Spin = 720, Growth = [0.3f, 1.2f, 1.1f, 0.9f, 0], Tint = Gloom },
                tendril.Around(2 + promotion, 34) with { Size = 0.85f },
                new("Effect/Void") { Life = 0.55f, Offset = overhead, Size = 1.15f, Growth = Erupt },
            ],
            InFront: [Flash(Gloom, 1.2f), Sparks(element.Light, 8, 0) with { Distance = [58, 44, 12], Life = 0.35f }]);
    }

    private static StrikeRecipe Sunbeam(Element element, int promotion)
    {
        var beam = new ParticleEmitter("Effect/Pillar") { Life = 0.55f, Offset = Feet, Width = [0.3f, 1.7f, 1.4f, 1.2f, 0.8f, 0] };
        // Whole-number division: promotions 0 and 1 give two halos, 2 and 3 give three. The
        // negative Fall lets them rise along the beam, and Stagger sets them apart.
        var halos = Ring(element.Main, 0.7f).OnGround() with { Count = 2 + promotion / 2, Stagger = 0.2f, Life = 0.4f, Fall = -90 };
        // The beam stands behind the enemy for 0.55 s, but its copy in front is narrower, slightly
        // transparent and gone after 0.2 s, so the enemy stays visible.
        return new(
            Behind: [Flash(element.Main, 2), beam, .. promotion >= 2 ? Wings() : []],
            InFront: [beam with { Life = 0.2f, Width = [0.2f, 0.8f, 0], Opacity = [0.8f] }, halos]);
    }

    private static StrikeRecipe Eruption(Element element, int promotion)
    {
        // The height of the volcano's mouth. Flash, flame and lava all start here while the
        // volcano itself stands at the feet, so this has to change along with the volcano's
        // picture or size.
        var crater = new Vector2(0, 34);
        var lava = new ParticleEmitter("Effect/Bolt_0")
        {
            Count = 3 + promotion,
            Delay = 0.06f,
            Stagger = 0.15f,
            Life = 0.4f,
            Offset = crater,
            Fan = 110,
            Distance = Thrown(64),
            Aligned = true,
            Size = 0.7f,
            Opacity = FadeOut,
            Variety = 0.4f,
        };
        return new(
            Behind:
            [
                Flash(element.Main, 2.2f) with { Offset = crater },
                Flames(1, 0).After(0.04f) with { Offset = crater, Size = 0.9f },
                lava,
                new("Effect/Volcano") { Life = 0.62f, Offset = Feet, Height = Erupt },
            ],
            InFront: [Embers(2 + promotion)]);
    }

    private static StrikeRecipe Thunder(Element element, int promotion)
    {
        // Cloud and lightning share this point overhead, so the bolts hang from the cloud. The
        // cloud lives 0.62 s and outlasts the main bolt's 0.32 s.
        var sky = new Vector2(0, 88);
        var cloud = new ParticleEmitter("Effect/Cloud") { Life = 0.62f, Offset = sky, Growth = [0.8f, 1.05f, 1, 1, 1], Opacity = FadeOut };
        var bolt = new ParticleEmitter("Effect/Lightning")
        {
            Life = 0.32f,
            Offset = sky,
            Size = 1.25f,
            Width = [1.2f, 1, 0.8f, 1.1f, 1, 0.3f],
            Opacity = [1, 1, 0.6f, 1, 1, 0],
        };
        // One mirrored side bolt for each promotion, 0.08 s after the main one; its single Width
        // value replaces the main bolt's flicker. The two extra clouds come from promotion 2 on.
        return new(
            Behind:
            [
                Flash(element.Light, 2),
                bolt.Around(promotion, 34).After(0.08f) with { Width = [-0.7f], Size = 1.35f, Stagger = 0.15f },
                cloud.Around(promotion >= 2 ? 2 : 0, 26) with { Size = 0.7f },
            ],
            InFront: [bolt, cloud, Sparks(element.Main, 6, 40)]);
    }

    /// <summary>
    /// Only the rose cluster behind grows with the promotion, from two crystals at 0 to five at 3.
    /// The two in front stay few and small so as not to hide the enemy.
    /// </summary>
    private static StrikeRecipe Quartz(Element element, int promotion) => new(
        Behind:
        [
            Cluster("Effect/Quartz_Rose", 2 + promotion).After(0.04f),
            new("Effect/Quartz_Mint") { Life = 0.6f, Offset = Feet, Size = 1.35f, Height = Erupt },
        ],
        InFront: [Cluster("Effect/Quartz_Mint", 2) with { Size = 0.42f, Distance = [24] }, Twinkles(Color.White, 3, 40)]);

    /// <summary>
    /// Twinkles supplies the motion, and only its picture and size are swapped for small
    /// snowflakes. At promotion 2 there are four icicles behind, five flakes and still just two
    /// small icicles in front.
    /// </summary>
    private static StrikeRecipe Frost(Element element, int promotion) => new(
        Behind:
        [
            Flash(element.Light, 2),
            new("Effect/Snowflake") { Life = 0.7f, Offset = new(0, 16), Size = 1.15f, Growth = Thrown(1), Spin = 70, Opacity = FadeOut },
            Cluster("Effect/Icicle", 2 + promotion).After(0.05f),
        ],
        InFront:
        [
            Cluster("Effect/Icicle", 2) with { Size = 0.45f, Distance = [22] },
            Twinkles(Color.White, 3 + promotion, 52) with { Sprite = "Effect/Snowflake", Size = 0.2f },
        ]);
}
