using static Morvane.Game.GameValues;

namespace Morvane.Content;

/// <summary>How weapons and treasures are numbered. Saved games, pictures and names all rely on it.</summary>
internal static class EquipmentNumbers
{
    private const int Lines = WEAPON_TYPE2_MAX;
    private const int FirstBow = 100;

    public static int Weapon(int type, int grade, int line) => type * FirstBow + grade * Lines + line;

    public static int Treasure(int slot, int grade, int line) => (grade * TREASURE_TYPE_MAX + slot) * Lines + line;
}
