/*
 * Lists the slots of each rig in drawing order, so a later entry covers an earlier one. Both rigs
 * share the body behind the weapon and the hands in front of it. A slot without an attachment
 * starts empty, and HeroFigure fills the back pieces at promotion 2.
 */
using static Morvane.Game.HeroBones;

namespace Morvane.Game;

/// <summary>What hangs from a hero's bones, back to front. The named slots are the ones that change.</summary>
public static class HeroSlots
{
    public const string Weapon = "Weapon";
    public const string Back_2 = "Back_2";
    public const string Back_3 = "Back_3";
    public const string Head_ETC = "Head_ETC";

    public static IEnumerable<Slot> Wizard => [.. Figure, new(Weapon, Grip), .. InFront];

    public static IEnumerable<Slot> Archer =>
    [
        .. Figure,
        new(UpperString, UpperString, "String") { Needs = Weapon },
        new(LowerString, LowerString, "String") { Needs = Weapon },
        new(Weapon, Grip),
        Piece(Arrow),
        .. InFront,
    ];

    /// <summary>
    /// Drawing order is apart from the joints: Behind moves with the head but is drawn under the
    /// torso, and the torso lies between the two arms.
    /// </summary>
    private static IEnumerable<Slot> Figure =>
    [
        Piece(GroundShadow),
        Piece(Aura),
        Piece(Halo),
        Piece(GreatWings),
        new(Back_3, Pennant),
        new(Back_2, SmallWings),
        Piece(Cape),
        Piece(Carried),
        new("Behind", Head, "Behind"),
        Piece(NearLeg, "Leg"),
        Piece(FarLeg, "Leg"),
        Piece(WeaponArm, "Arm"),
        Piece(Torso),
        Piece(FreeArm, "Arm"),
        Piece(Head),
        Piece(Eyes),
        Piece(ShutEyes),
    ];

    private static IEnumerable<Slot> InFront => [Piece(WeaponHand, "Hand"), Piece(FreeHand, "Hand"), Piece(Flash), new(Head_ETC, Emote)];

    /// <summary>
    /// Slot, bone and drawing share one name unless a drawing is given, as Leg is for both legs.
    /// </summary>
    private static Slot Piece(string bone, string? attachment = null) => new(bone, bone, attachment ?? bone);
}
