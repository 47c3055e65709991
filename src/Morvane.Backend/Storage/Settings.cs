/*
 * Keeps named text values in the settings table, one row for each name, which Schema.Ensure
 * creates before it reads the layout.
 */
namespace Morvane.Backend;

/// <summary>The few values that hold for every server on a database.</summary>
internal static class Settings
{
    public const string SchemaVersion = "schema";
    public const string LatestVersion = "latest-version";
    public const string Maintenance = "maintenance";
    public const string On = "on";
    public const string Off = "off";

    /// <summary>
    /// Null when the name has no row, which Schema.Ensure takes for a database not yet set up.
    /// </summary>
    public static string? Read(Store store, string name) =>
        store.First<string>("SELECT value FROM settings WHERE name = @name", new { name });

    public static void Write(Store store, string name, string value) =>
        store.Execute(
            "INSERT INTO settings (name, value) VALUES (@name, @value) ON CONFLICT (name) DO UPDATE SET value = excluded.value",
            new { name, value });
}
