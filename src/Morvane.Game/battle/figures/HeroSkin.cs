/*
 * Finds the sprite for an attachment name, given the hero and its promotion. A piece can be the
 * hero's own, one of several drawn for its promotions, a held weapon or, failing those, a drawing
 * that heroes share.
 */
namespace Morvane.Game;

/// <summary>The pieces of one hero at one promotion.</summary>
public sealed class HeroSkin(int heroNo, int promotion) : IRigSkin
{
    /// <summary>
    /// Bows are numbered from here on: 103 is ArcherController.weapon 3, and its sprite is
    /// Held/Weapon_103.
    /// </summary>
    public const int FirstBow = 100;
    public const string KnightWeapon = "Amber_Knight_Weapon";

    /// <summary>
    /// Promotions at which a piece is first worn, or changes its look for the last time.
    /// </summary>
    private const int Caped = 1;
    private const int Armoured = 2;
    private const int Radiant = 3;

    /// <summary>None for a number that names no weapon.</summary>
    public static string? WeaponAttachment(int weaponNo) => weaponNo < FirstBow
        ? Enum.GetName((MagicianController.weapon)weaponNo)
        : Enum.GetName((ArcherController.weapon)(weaponNo - FirstBow));

    /// <summary>
    /// None has its own case ahead of the enum tests, since it would parse as a wand.
    /// </summary>
    public Sprite? Find(string attachment) => attachment switch
    {
        "Head" => Promoted(attachment, Radiant),
        "Arm" => Promoted(attachment, Armoured),
        "Torso" or "Leg" => Promoted(attachment, Caped),
        "Behind" or "Carried" or "Eyes" or "Hand" or "Flash" => Own(attachment),
        "Cape" => promotion >= Caped ? Own(attachment) : null,
        "Halo" or "Aura" => promotion >= Radiant ? Own(attachment) : null,
        "GreatWings" => promotion >= Radiant ? Own("Wings") : null,
        HeroSlots.Back_2 => Own("Wings"),
        HeroSlots.Back_3 => Own("Pennant"),
        "String" or "Arrow" or KnightWeapon => Sprites.Find($"Held/{attachment}"),
        nameof(MagicianController.weapon.None) => null,
        _ when Enum.TryParse(attachment, out MagicianController.weapon wand) => Held((int)wand),
        _ when Enum.TryParse(attachment, out ArcherController.weapon bow) => Held(FirstBow + (int)bow),
        _ => Sprites.Find($"Figure/{attachment}"),
    };

    private static Sprite? Held(int weaponNo) => Sprites.Find($"Held/Weapon_{weaponNo}");

    private Sprite? Own(string piece) => Sprites.Find($"Figure/{heroNo}/{piece}");

    /// <summary>
    /// A torso last changes at 1, so at promotion 3 it is still Torso_1, while the head is Head_3.
    /// </summary>
    private Sprite? Promoted(string piece, int lastChange) => Own($"{piece}_{Math.Clamp(promotion, 0, lastChange)}");
}
