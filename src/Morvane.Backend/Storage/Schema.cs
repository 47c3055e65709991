using System.Globalization;

namespace Morvane.Backend;

/// <summary>Sets up an empty database, once, however many servers start on it together, and brings an older layout up to date.</summary>
internal static class Schema
{
    private const int FirstLayout = 1;

    // What each layout after the first adds, in order: layout 2 keeps running figures of what each player stores, so that no write
    // has to add up all that its player keeps, and bounds the game logs and the identity tokens that one player can pile up.
    private static readonly Action<Store>[] Upgrades =
    [
        store =>
        {
            store.Execute(
                """
                ALTER TABLE accounts ADD COLUMN row_bytes BIGINT NOT NULL DEFAULT 0;
                ALTER TABLE accounts ADD COLUMN log_bytes BIGINT NOT NULL DEFAULT 0;
                CREATE TABLE saved_game_bytes (identity TEXT NOT NULL PRIMARY KEY, bytes BIGINT NOT NULL);
                CREATE INDEX game_logs_by_account ON game_logs (account_id, id);
                CREATE INDEX identity_tokens_by_identity ON identity_tokens (identity, expires_at);
                """);
            StorageQuota.Recount(store);
            GameLogs.Recount(store);
        },
    ];

    private static readonly int LatestLayout = FirstLayout + Upgrades.Length;

    // Tables that came after the first layout. They are made at every start, so that a database of that layout gains them too.
    private const string LaterTables = """
        CREATE TABLE IF NOT EXISTS login_failures (name TEXT NOT NULL, address TEXT, failed_at BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS login_failures_by_name ON login_failures (name, failed_at);
        CREATE INDEX IF NOT EXISTS login_failures_by_address ON login_failures (address, failed_at);
        CREATE TABLE IF NOT EXISTS coupon_failures (account_id BIGINT NOT NULL, address TEXT, failed_at BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS coupon_failures_by_account ON coupon_failures (account_id, failed_at);
        CREATE INDEX IF NOT EXISTS coupon_failures_by_address ON coupon_failures (address, failed_at);
        CREATE TABLE IF NOT EXISTS identities_made (address TEXT, made_at BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS identities_made_by_address ON identities_made (address, made_at);
        """;

    /// <param name="mayCreate">Whether an empty database is set up, rather than refused as one that has lost its data.</param>
    public static void Ensure(Store store, BackendConfig config, bool mayCreate) => store.Atomically(() =>
    {
        if (store.Database.ExclusiveLock is { } exclusiveLock)
            store.Execute(exclusiveLock);
        store.Execute("CREATE TABLE IF NOT EXISTS settings (name TEXT PRIMARY KEY, value TEXT NOT NULL)");

        var found = Settings.Read(store, Settings.SchemaVersion);
        if (found is null && !mayCreate)
            throw new RefusalException(Status.ServerError, "it holds none of the back-end's tables");
        if (found is null)
            Create(store, config);

        var layout = found is null ? FirstLayout : int.TryParse(found, CultureInfo.InvariantCulture, out var number) ? number : 0;
        if (layout < FirstLayout || layout > LatestLayout)
            throw new RefusalException(Status.ServerError, $"the database has layout {found}, and this version knows only {LatestLayout}");
        if (layout < LatestLayout)
        {
            foreach (var upgrade in Upgrades[(layout - FirstLayout)..])
                upgrade(store);
            Settings.Write(store, Settings.SchemaVersion, LatestLayout.ToString(CultureInfo.InvariantCulture));
        }

        store.Execute(LaterTables);
    });

    private static void Create(Store store, BackendConfig config)
    {
        using var script = new StreamReader(typeof(Schema).Assembly.GetManifestResourceStream("Schema.sql") ?? Stream.Null);
        store.Execute(script.ReadToEnd().Replace("SERIAL_KEY", store.Database.SerialKeyType).Replace("BYTES", store.Database.BytesType));
        Settings.Write(store, Settings.SchemaVersion, FirstLayout.ToString(CultureInfo.InvariantCulture));
        Settings.Write(store, Settings.LatestVersion, config.FirstVersion);
        Notices.Add(store, config.FirstNotice);
    }
}
