namespace Morvane.Backend;

/// <summary>Sets up an empty database, once, however many servers start on it together.</summary>
internal static class Schema
{
    private const string Version = "1";

    // Tables that came after the first layout. They are made at every start, so that a database of that layout gains them too.
    private const string LaterTables = """
        CREATE TABLE IF NOT EXISTS login_failures (name TEXT NOT NULL, address TEXT, failed_at BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS login_failures_by_name ON login_failures (name, failed_at);
        CREATE INDEX IF NOT EXISTS login_failures_by_address ON login_failures (address, failed_at);
        CREATE TABLE IF NOT EXISTS coupon_failures (account_id BIGINT NOT NULL, address TEXT, failed_at BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS coupon_failures_by_account ON coupon_failures (account_id, failed_at);
        CREATE INDEX IF NOT EXISTS coupon_failures_by_address ON coupon_failures (address, failed_at);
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
        else if (found != Version)
            throw new RefusalException(Status.ServerError, $"the database has layout {found}, and this version knows only {Version}");
        store.Execute(LaterTables);
    });

    private static void Create(Store store, BackendConfig config)
    {
        using var script = new StreamReader(typeof(Schema).Assembly.GetManifestResourceStream("Schema.sql") ?? Stream.Null);
        store.Execute(script.ReadToEnd().Replace("SERIAL_KEY", store.Database.SerialKeyType).Replace("BYTES", store.Database.BytesType));
        Settings.Write(store, Settings.SchemaVersion, Version);
        Settings.Write(store, Settings.LatestVersion, config.FirstVersion);
        Notices.Add(store, config.FirstNotice);
    }
}
