/*
 * Builds the archer's clips, which HeroFigure plays by the same names as the wizard's. Aim and
 * Shoot are beats laid over a clip: Aim levels the bow for a while, and Shoot moves strings, arrow
 * and free hand together from nock to release. Attack and cast give them different times, in
 * milliseconds from the start of the clip.
 */
using static Morvane.Game.HeroBones;
using static Morvane.Game.HeroClips;

namespace Morvane.Game;

public static class ArcherClips
{
    /// <summary>
    /// How far the string is drawn back, in units of the drawings.
    /// </summary>
    private const float Pull = 17;

    public static IEnumerable<RigClip> All => [Idling(), Walking(), Attacking(), Casting()];

    /// <summary>Levels the bow and brings the free hand to its string.</summary>
    public static RigClip Aim(this RigClip clip, int from, int to) => clip
        .Turn(WeaponArm, (from, -22), (to, -22)).Slide(WeaponArm, (from, 2), (to, 2))
        .Turn(FreeArm, (from, -116), (to, -116)).Slide(FreeArm, (from, 5), (to, 5))
        .Turn(NearLeg, (from, 14), (to, 14)).Turn(FarLeg, (from, -8), (to, -8));

    /// <summary>Nocks an arrow, draws, and lets go: the string twangs, the hand flies back and the bow kicks.</summary>
    public static RigClip Shoot(this RigClip clip, int nock, int release)
    {
        // The draw takes 320 ms, or less if it must end 50 before the release: an attack, nocked
        // at 70 and released at 220, is drawn at 170 and held until 205; a cast, from 280 to 1000,
        // is drawn at 600.
        var (drawn, held) = (Math.Min(nock + 320, release - 50), release - 15);
        // Each half turns about its tip of the bow. To meet the other at the arrow's end it leans
        // by atan(17 / 29), about 30 degrees, and grows from 29 to 33.6, about 16 percent.
        var bend = float.RadiansToDegrees(MathF.Atan2(Pull, BowReach));
        var stretch = (float.Hypot(Pull, BowReach) / BowReach - 1) * 100;
        foreach (var (half, side) in new[] { (UpperString, 1), (LowerString, -1) })
        {
            clip.Turn(half, (nock, 0), (drawn, bend * side), (held, bend * side), (release + 15, -10 * side), (release + 60, 6 * side),
                (release + 110, 0));
            clip.Lengthen(half, (nock, 0), (drawn, stretch), (held, stretch), (release + 15, 0));
        }

        // The arrow slides back on the strings' beats to stay on them, and returns to 0 only after
        // it has faded out.
        return clip
            .Fade(Arrow, (nock - 30, 0), (nock, 100), (release, 100), (release + 10, 0))
            .Slide(Arrow, (nock, 0), (drawn, -Pull), (held, -Pull), (release + 10, 16), (release + 20, 0))
            .Slide(FreeArm, (nock - 30, 0), (nock, 10), (drawn, -2), (held, -2), (release + 50, -9), (release + 130, 0))
            .Turn(Torso, (nock, 0), (held, -6), (release + 50, 4), (release + 130, 0))
            .Turn(Grip, (held, 0), (release + 60, 9), (release + 130, 0))
            .Slide(Body, (held, 0), (release + 50, -3), (release + 130, 0));
    }

    /// <summary>
    /// Aim lasts until 380, past Shoot's last beat at 220 + 130 = 350, so the bow stays level while
    /// the string settles.
    /// </summary>
    private static RigClip Attacking() => new RigClip(Attack, 600)
        .Aim(from: 70, to: 380).Shoot(nock: 70, release: ShotAt).Spark(ShotAt)
        .Stretch(Body, (ShotAt - 30, -4), (ShotAt + 50, 4), (400, 0))
        .Turn(Head, (ShotAt - 30, 5), (ShotAt + 90, -4))
        .Turn(Cape, (ShotAt, -3), (330, 11), (480, -2)).Turn(Carried, (ShotAt, -3), (330, 10), (480, -2))
        .Widen(Wings, (ShotAt - 30, -10), (ShotAt + 80, 10));

    /// <summary>Springs up and holds a glowing arrow at the sky before letting it go.</summary>
    private static RigClip Casting() => new RigClip(Cast, 1500)
        .Leap(from: 150, to: 1240, height: 14)
        .Aim(from: 260, to: 1200).Shoot(nock: 280, release: SkillAt)
        .Charge(from: 380, burst: SkillAt)
        .Turn(Torso, (150, 8), (480, -20), (SkillAt, -24), (1100, -30), (1300, 3))
        .Turn(Head, (150, 4), (480, -3), (SkillAt, -2), (1120, -7))
        .Turn(Cape, (400, 24), (560, 18), (720, 28), (880, 20), (1100, 36), (1340, -4))
        .Turn(Carried, (400, 8), (720, 16), (1100, 22), (1340, -3));
}
