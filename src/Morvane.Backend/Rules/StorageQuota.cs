namespace Morvane.Backend;

/// <summary>
/// How much one player may keep: the account's rows and its identity's saved games together. A write that leaves more than that,
/// and more than before, is refused; one that shrinks what is already over, after the quota has been lowered, goes through.
/// What each keeps is a running figure, changed by each write in its own transaction, so that no write adds it all up again.
/// </summary>
internal sealed class StorageQuota(long bytes)
{
    /// <summary>What a cell of a row takes: a number 8 bytes, a text its UTF-8 bytes, and its name its own.</summary>
    public const string CellBytes = "octet_length(name) + COALESCE(octet_length(text), 8)";

    /// <summary>What a saved game takes: its name and its data.</summary>
    public const string SavedGameBytes = "octet_length(name) + octet_length(data)";

    private const long Megabyte = 1 << 20;

    // Each write first takes the account's figure and then the identity's, in that order, so that two servers that write for one
    // player take turns, and each sees what the other has done before it counts.
    private const string TakeAccountsFigure = "UPDATE accounts SET row_bytes = row_bytes WHERE {0}";
    private const string TakeIdentitysFigure = """
        INSERT INTO saved_game_bytes (identity, bytes) SELECT {0}, 0 WHERE {0} IS NOT NULL
        ON CONFLICT (identity) DO UPDATE SET bytes = saved_game_bytes.bytes
        """;

    private const string Used = """
        SELECT COALESCE((SELECT row_bytes FROM accounts WHERE {0}), 0)
             + COALESCE((SELECT bytes FROM saved_game_bytes WHERE identity = {1}), 0)
        """;

    private const string IdentityOfAccount = "(SELECT identity FROM accounts WHERE id = @account)";

    private static readonly Owner ByAccount = new("id = @account", IdentityOfAccount);
    private static readonly Owner ByIdentity = new("identity = @identity", "@identity");

    /// <summary>Runs a write of the account's inside its transaction, which the refusal undoes.</summary>
    public T OfAccount<T>(Store store, long account, Func<T> write) => Within(store, ByAccount, new { account }, write);

    public T OfIdentity<T>(Store store, string identity, Func<T> write) => Within(store, ByIdentity, new { identity }, write);

    /// <summary>Counts a change in what the account's rows take; only inside <see cref="OfAccount"/>.</summary>
    public static void CountRows(Store store, long account, long change)
    {
        if (change != 0)
            store.Execute("UPDATE accounts SET row_bytes = row_bytes + @change WHERE id = @account", new { account, change });
    }

    /// <summary>Counts a change in what the identity's saved games take; only inside <see cref="OfIdentity"/>.</summary>
    public static void CountSavedGames(Store store, string identity, long change) =>
        store.Execute(
            """
            INSERT INTO saved_game_bytes (identity, bytes) VALUES (@identity, @change)
            ON CONFLICT (identity) DO UPDATE SET bytes = saved_game_bytes.bytes + excluded.bytes
            """,
            new { identity, change });

    /// <summary>Counts everything again: for a database from before the figures were kept.</summary>
    public static void Recount(Store store)
    {
        store.Execute(
            $"""
            UPDATE accounts SET row_bytes = (SELECT COALESCE(SUM({CellBytes}), 0)
                                             FROM player_rows r JOIN cells ON cells.row_id = r.id WHERE r.account_id = accounts.id)
            """);
        store.Execute("DELETE FROM saved_game_bytes");
        store.Execute(
            $"INSERT INTO saved_game_bytes (identity, bytes) SELECT identity, SUM({SavedGameBytes}) FROM saved_games GROUP BY identity");
    }

    private T Within<T>(Store store, Owner owner, object key, Func<T> write)
    {
        store.Execute(string.Format(TakeAccountsFigure, owner.Account), key);
        store.Execute(string.Format(TakeIdentitysFigure, owner.Identity), key);
        var used = string.Format(Used, owner.Account, owner.Identity);

        var before = store.First<long>(used, key);
        var result = write();
        var after = store.First<long>(used, key);
        var megabytes = bytes / (double)Megabyte;
        Require.That(after <= bytes || after <= before, Status.TooLarge, $"a player keeps at most {megabytes:0.#} MB on this server");
        return result;
    }

    /// <param name="Account">Picks the player's account in the accounts table.</param>
    /// <param name="Identity">The player's identity, which an account without one has as null.</param>
    private sealed record Owner(string Account, string Identity);
}
