/*
 * Lists the choices of the preview's three drop-downs. UI_Manager fills each list with an enum's
 * names and casts the chosen index back to the enum, so the members must keep their implicit
 * values, counted from 0 without gaps.
 */
namespace Morvane.Game;

// The names are both what the lists show and what the characters' rig and skin are asked for.
public sealed partial class UI_Manager
{
    /// <summary>
    /// None comes first, so it is the default of a fresh level. It is never asked for as an
    /// attachment: it empties the weapon slot.
    /// </summary>
    public enum @weapon
    {
        None,
        Angel_Archer_Weapon,
        Devil_Archer_Weapon,
        Fox_Hunter_Weapon,
        Green_Archer_Weapon,
        Holy_Archer_Weapon,
        Indian_Archer_Weapon,
        Oni_Archer_Weapon,
        Poison_Archer_Weapon,
        Royal_Archer_Weapon,
        Steam_Punk_Archer_Weapon,
    }

    /// <summary>
    /// A name that contains Attack also sets off the magic circles, and that includes Jump_Attack.
    /// </summary>
    public enum Animation
    {
        Idle_1,
        Idle_2,
        Idle_3,
        Attack_1,
        Attack_2,
        Attack_3,
        Attack_4,
        Attack_5,
        Attack_6,
        Attack_7,
        Attack_8,
        Attack_9,
        Attack_10,
        Die_1,
        Die_2,
        Hit,
        Stun,
        Run_NoHand,
        Run_Weapon,
        Walk_NoHand,
        Walk_weapon,
        Win_1,
        Win_2,
        Jump,
        Jump_Landing,
        Jump_Attack,
    }

    /// <summary>
    /// Each name is used as the attachment for the Head_ETC slot.
    /// </summary>
    public enum Emoji
    {
        Emoji_Angel_Ring,
        Emoji_Bad,
        Emoji_Bomb,
        Emoji_Coin,
        Emoji_Deadly,
        Emoji_Devil_Ring,
        Emoji_Heart,
        Emoji_Note,
        Emoji_Star,
        Emoji_Smile,
        Emoji_Sad,
    }
}
