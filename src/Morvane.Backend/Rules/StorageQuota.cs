namespace Morvane.Backend;

/// <summary>
/// How much one player may keep: the account's rows and its identity's saved games together. A write that leaves more than that,
/// and more than before, is refused; one that shrinks what is already over, after the quota has been lowered, goes through.
/// </summary>
internal sealed class StorageQuota(long bytes)
{
    private const long Megabyte = 1 << 20;

    // A number takes 8 bytes; a text and a name take their UTF-8 bytes.
    private const string Used = """
        SELECT (SELECT COALESCE(SUM(octet_length(c.name) + COALESCE(octet_length(c.text), 8)), 0)
                FROM accounts a JOIN player_rows r ON r.account_id = a.id JOIN cells c ON c.row_id = r.id WHERE a.{0})
             + (SELECT COALESCE(SUM(octet_length(g.name) + octet_length(g.data)), 0) FROM saved_games g WHERE g.identity = {1})
        """;

    private static readonly string UsedByAccount =
        string.Format(Used, "id = @account", "(SELECT identity FROM accounts WHERE id = @account)");
    private static readonly string UsedByIdentity = string.Format(Used, "identity = @identity", "@identity");

    /// <summary>Runs a write of the account's inside its transaction, which the refusal undoes.</summary>
    public T OfAccount<T>(Store store, long account, Func<T> write) => Within(store, UsedByAccount, new { account }, write);

    public T OfIdentity<T>(Store store, string identity, Func<T> write) => Within(store, UsedByIdentity, new { identity }, write);

    private T Within<T>(Store store, string used, object owner, Func<T> write)
    {
        var before = store.First<long>(used, owner);
        var result = write();
        var after = store.First<long>(used, owner);
        var megabytes = bytes / (double)Megabyte;
        Require.That(after <= bytes || after <= before, Status.TooLarge, $"a player keeps at most {megabytes:0.#} MB on this server");
        return result;
    }
}
