/*
 * Links a hero's weapon number to the piece in its hand: the number is cast to the enum, and the
 * member's name becomes the attachment, which HeroSkin parses back to a number for the sprite.
 */
namespace Morvane.Game;

// The weapon in a wizard's hand.
public partial class MagicianController
{
    /// <summary>The attachments of the weapon slot, by weapon number: a line to a grade.</summary>
    public enum @weapon
    {
        /// <summary>
        /// Counting goes on from None, so a member's place sets its number, not the digits in its
        /// name: Wand_Magician_0, second after None, is WEAPON_NONE + 2.
        /// </summary>
        None = GameValues.WEAPON_NONE,
        Wand_Magician_1, Wand_Magician_0, Wand_Magician_30, Wand_Magician_33, Wand_Magician_35, Wand_Magician_34,
        Wand_Magician_32, Wand_Magician_27, Wand_Magician_2, Wand_Magician_28, Wand_Magician_17, Wand_Magician_21,
        Wand_Magician_14, Wand_Magician_16, Wand_Magician_23, Wand_Magician_26, Wand_Magician_18, Wand_Magician_5,
        Wand_Magician_22, Wand_Magician_20, Wand_Magician_13, Wand_Magician_11, Wand_Magician_12, Wand_Magician_10,
        Wand_Magician_8, Wand_Magician_6, Wand_Magician_24, Wand_Magician_31, Wand_Magician_25, Wand_Magician_7,
        Wand_Magician_3, Wand_Magician_4, Wand_Magician_15, Wand_Magician_9, Wand_Magician_29, Wand_Magician_19,
        Wand_Magician_36, Wand_Magician_37, Wand_Magician_38, Wand_Magician_39, Wand_Magician_40, Wand_Magician_41,
    }

    public weapon Set_weapon { get; private set; } = weapon.None;

    public virtual void setWeaponToHero(int wNo)
    {
        // The cast also takes a number that names no member; Enum.GetName then gives null.
        Set_weapon = (weapon)wNo;
        mHero.SetAttachment(HeroSlots.Weapon, Enum.GetName(Set_weapon));
    }
}
