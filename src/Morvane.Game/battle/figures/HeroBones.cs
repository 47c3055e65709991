/*
 * Describes the skeletons from which HeroFigure builds its two rigs. Wizard and Archer both start
 * from Shared and add a weapon arm with their own grip; in each list a bone comes after its
 * parent, and its offset counts from that parent. X grows forward and Y downward. Clips move the
 * bones by these names, and HeroSlots hangs the drawings on them.
 */
namespace Morvane.Game;

/// <summary>The joints of both hero rigs. They are measured in the units of the drawings in content/art/heroes, facing right.</summary>
public static class HeroBones
{
    /// <summary>
    /// HeroSlots.Piece uses many of these values as slot and attachment names too, and HeroSkin
    /// matches some as literals: if the value of Cape changed here alone, HeroSkin would no longer
    /// reach its case for it.
    /// </summary>
    public const string Ground = "Ground";
    public const string GroundShadow = "Shadow";
    public const string Aura = "Aura";
    public const string Body = "Body";
    public const string NearLeg = "NearLeg";
    public const string FarLeg = "FarLeg";
    public const string Torso = "Torso";
    public const string Cape = "Cape";
    public const string Carried = "Carried";
    public const string Wings = "Wings";
    public const string GreatWings = "GreatWings";
    public const string SmallWings = "SmallWings";
    public const string Pennant = "Pennant";
    public const string Head = "Head";
    public const string Halo = "Halo";
    public const string Eyes = "Eyes";
    public const string ShutEyes = "ShutEyes";
    public const string Emote = "Emote";
    public const string FreeArm = "FreeArm";
    public const string FreeHand = "FreeHand";
    public const string WeaponArm = "WeaponArm";
    public const string WeaponHand = "WeaponHand";
    public const string Grip = "Grip";
    public const string Flash = "Flash";
    public const string UpperString = "UpperString";
    public const string LowerString = "LowerString";
    public const string Arrow = "Arrow";

    /// <summary>From the grip to either tip of a bow.</summary>
    public const float BowReach = 29;

    /// <summary>Canvas units to a unit of the drawings, which makes the tallest hat 62 high.</summary>
    public const float ArtScale = 0.56f;

    /// <summary>How far below the centre of its tile a hero's feet are, in canvas units.</summary>
    public const float FeetDrop = 23;

    /// <summary>
    /// The string at rest and the arrow on it lie this far behind the grip.
    /// </summary>
    private const float StringX = -9;

    /// <summary>
    /// Flash marks the wand's tip, 46 above the grip; HeroFigure.Muzzle reads it, so shots start
    /// there.
    /// </summary>
    public static IEnumerable<Bone> Wizard =>
    [
        .. Shared,
        new(WeaponArm, Torso, 11, -17) { Turn = 20 },
        new(WeaponHand, WeaponArm, 19),
        new(Grip, WeaponHand) { Turn = -2 },
        new(Flash, Grip, 0, -46) { IsHidden = true },
    ];

    /// <summary>
    /// The string bones sit at the bow's tips, 29 above and below the grip, and the lower is turned
    /// by 180 so that one drawing serves both.
    /// </summary>
    public static IEnumerable<Bone> Archer =>
    [
        .. Shared,
        new(WeaponArm, Torso, 15, -17) { Turn = 20 },
        new(WeaponHand, WeaponArm, 19),
        new(Grip, WeaponHand, 1, -1) { Turn = 2 },
        new(Flash, Grip, 20) { IsHidden = true },
        new(UpperString, Grip, StringX, -BowReach),
        new(LowerString, Grip, StringX, BowReach) { Turn = 180 },
        new(Arrow, Grip, StringX) { IsHidden = true },
    ];

    /// <summary>
    /// Ground takes its own offset in canvas units and scales all below it, so the torso's 14 up
    /// come to 14 * 0.56 = 7.84 on the canvas. ShutEyes lies right on Eyes and stays hidden until
    /// HeroClips.Squint swaps them.
    /// </summary>
    private static IEnumerable<Bone> Shared =>
    [
        new(Ground, null, 0, FeetDrop) { Scale = new Vector2(ArtScale) },
        new(GroundShadow, Ground),
        new(Aura, Ground, 0, -1),
        new(Body, Ground),
        new(NearLeg, Body, -7, -13),
        new(FarLeg, Body, 6, -13),
        new(Torso, Body, 0, -14),
        new(Cape, Torso, 0, -24),
        new(Carried, Torso, -10, -14),
        new(Wings, Torso, 0, -14),
        new(GreatWings, Wings, 0, -5),
        new(SmallWings, Wings, 0, 6) { Scale = new Vector2(0.86f, 0.74f) },
        new(Pennant, Torso, -12, -10),
        new(Head, Torso, 0, -24),
        new(Halo, Head, 0, -28),
        new(Eyes, Head, 2.5f, -13),
        new(ShutEyes, Head, 2.5f, -13) { IsHidden = true },
        new(Emote, Head, 0, -88),
        new(FreeArm, Torso, -11, -17) { Turn = 118 },
        new(FreeHand, FreeArm, 17),
    ];
}
