/*
 * Composes a text entry for each pair of grade and line, using the same EquipmentNumbers functions
 * as the odds charts so that names and pieces meet on one number.
 */
namespace Morvane.Content;

/// <summary>Names every weapon and treasure after its line, with the epithet of its grade.</summary>
internal static class EquipmentNames
{
    public const string Folder = "charts/names";

    public static IEnumerable<TextEntry> All(Design design) =>
    [
        .. Compose(design, "weapon-lines", "WeaponName_", EquipmentNumbers.Weapon),
        .. Compose(design, "treasure-lines", "TreasureName_", EquipmentNumbers.Treasure),
    ];

    /// <summary>
    /// The grade's cell is a pattern in each language: "Fine {0}" with the line "Bow" gives "Fine
    /// Bow".
    /// </summary>
    private static IEnumerable<TextEntry> Compose(Design design, string lines, string keyPrefix, Func<int, int, int, int> numberOf) =>
        from grade in design.Rows("names/grades")
        from line in design.Rows($"names/{lines}")
        let number = numberOf(line.Int("type"), grade.Key, line.Int("line"))
        select TextEntry.From(Folder, keyPrefix + number, column => grade.Text(column).Replace("{0}", line.Text(column)));
}
