/*
 * Builds the wizard's clips under the same names as the archer's, so HeroFigure can play either
 * rig alike. The blow falls at ShotAt in an attack and at SkillAt in a cast, where the leap also
 * lands and the gathered light bursts. The other beats are mostly plain milliseconds set around
 * those two.
 */
using static Morvane.Game.HeroBones;
using static Morvane.Game.HeroClips;

namespace Morvane.Game;

/// <summary>
/// ShotAt has to stay between 160 and 300, and SkillAt between 890 and 1200, or the keys of some
/// tracks here would no longer be in order of time.
/// </summary>
public static class WizardClips
{
    public static IEnumerable<RigClip> All => [Idling(), Walking(), Attacking(), Casting()];

    /// <summary>Rears back with the wand raised, then whips it at the enemy.</summary>
    private static RigClip Attacking() => new RigClip(Attack, 620)
        .Slide(Body, (140, -3), (ShotAt, 5), (340, 5))
        .Stretch(Body, (140, 5), (ShotAt + 20, -6), (380, 1))
        .Turn(Torso, (140, -9), (ShotAt, 9), (300, 11), (500, -1))
        .Turn(Head, (160, -4), (ShotAt, -5), (320, 3))
        .Turn(WeaponArm, (140, -58), (ShotAt, -16), (300, -4))
        .Turn(Grip, (140, 50), (ShotAt, 46), (300, 44), (520, -4))
        .Turn(FreeArm, (140, -30), (ShotAt + 30, 42), (360, 34))
        .Turn(NearLeg, (140, -4), (ShotAt, 20), (360, 18))
        .Turn(Cape, (160, -5), (300, 13), (480, -3)).Turn(Carried, (160, -6), (300, 12), (480, -3))
        .Widen(Wings, (140, 10), (280, -14))
        .Spark(ShotAt);

    /// <summary>Floats up while the wand gathers light overhead, and comes down with the blow.</summary>
    private static RigClip Casting() => new RigClip(Cast, 1500)
        .Leap(from: 150, to: SkillAt, height: 16)
        .Charge(from: 200, burst: SkillAt)
        .Squint(from: 260, to: 860)
        .Turn(Torso, (150, 6), (400, -6), (880, -12), (SkillAt, 12), (1200, 10))
        .Turn(Head, (150, 5), (400, -5), (900, -7), (1080, 2))
        .Turn(WeaponArm, (150, 14), (400, -62), (880, -70), (SkillAt, -12), (1200, -6))
        .Slide(WeaponArm, (400, 5), (880, 6), (SkillAt, 2))
        .Turn(Grip, (150, -12), (400, 64), (530, 76), (660, 58), (780, 72), (890, 58), (SkillAt, 46), (1200, 44))
        .Turn(FreeArm, (150, -16), (400, 66), (880, 78), (SkillAt, 30), (1200, 36))
        .Turn(Cape, (350, 14), (500, 7), (650, 17), (800, 9), (SkillAt + 60, 20), (1300, -4))
        .Turn(Carried, (350, -10), (650, 6), (SkillAt + 60, 14), (1300, -3));
}
