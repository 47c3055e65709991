/*
 * Turns the weapon names of the preview's list into attachments that the archer's own skin knows,
 * and leaves other names as they are.
 */
namespace Morvane.Game;

/// <summary>An archer's skin that also knows the preview's weapons, each of which is one of the game's bows.</summary>
internal sealed class ShowSkin(HeroSkin hero) : IRigSkin
{
    /// <summary>
    /// The keys must match the enum members' names, since UI_Manager passes those names as
    /// attachments.
    /// </summary>
    private static readonly Dictionary<string, int> Bows = new()
    {
        [nameof(UI_Manager.weapon.Angel_Archer_Weapon)] = 138,
        [nameof(UI_Manager.weapon.Devil_Archer_Weapon)] = 127,
        [nameof(UI_Manager.weapon.Fox_Hunter_Weapon)] = 113,
        [nameof(UI_Manager.weapon.Green_Archer_Weapon)] = 106,
        [nameof(UI_Manager.weapon.Holy_Archer_Weapon)] = 135,
        [nameof(UI_Manager.weapon.Indian_Archer_Weapon)] = 102,
        [nameof(UI_Manager.weapon.Oni_Archer_Weapon)] = 121,
        [nameof(UI_Manager.weapon.Poison_Archer_Weapon)] = 110,
        [nameof(UI_Manager.weapon.Royal_Archer_Weapon)] = 134,
        [nameof(UI_Manager.weapon.Steam_Punk_Archer_Weapon)] = 117,
    };

    /// <summary>
    /// The name goes on unchanged if it is not in the table, or if its bow has no weapon
    /// attachment.
    /// </summary>
    public Sprite? Find(string attachment) =>
        hero.Find(Bows.TryGetValue(attachment, out var bow) && HeroSkin.WeaponAttachment(bow) is { } held ? held : attachment);
}
