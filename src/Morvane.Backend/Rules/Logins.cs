namespace Morvane.Backend;

/// <summary>Who a request comes from. An account holds one pair of tokens, so a new login displaces the one before.</summary>
internal static class Logins
{
    public const string WrongPassword = "wrong name or password";

    private static readonly TimeSpan AccessLife = TimeSpan.FromDays(1);
    private static readonly TimeSpan RefreshLife = TimeSpan.FromDays(365);

    /// <summary>The account that an access token belongs to.</summary>
    public static long Authorize(Store store, string? accessToken, bool duringMaintenance)
    {
        var (account, expiry, maintenance) = store.First<(long, long, string?)>(
            "SELECT id, access_expires_at, (SELECT value FROM settings WHERE name = @Maintenance) FROM accounts WHERE access_hash = @hash",
            new { hash = Secrets.Hash(accessToken), Settings.Maintenance });
        Require.That(account != 0, Status.Unauthorized, Refusals.BadAccessToken);
        Require.That(expiry > store.Now, Status.Unauthorized, Refusals.ExpiredAccessToken);
        Require.That(duringMaintenance || maintenance != Settings.On, Status.Maintenance, Refusals.Maintenance);
        return account;
    }

    public static SessionTokens Federate(Store store, Federation federation)
    {
        var identity = Identities.Verify(store, federation.IdentityToken);
        var account = store.First<long>(
            """
            INSERT INTO accounts (identity, note) VALUES (@identity, @note)
            ON CONFLICT (identity) DO UPDATE SET note = excluded.note RETURNING id
            """,
            new { identity, note = Require.Text(federation.Note, "the note", Require.LineLength, minLength: 0) });
        return Issue(store, account, Secrets.NewToken());
    }

    public static SessionTokens WithToken(Store store, IssuedToken refresh) => Issue(store, HolderOf(store, refresh), Secrets.NewToken());

    /// <summary>The refresh token stays the same, so an answer lost on the way does not look like a login elsewhere.</summary>
    public static SessionTokens Refresh(Store store, IssuedToken refresh) => Issue(store, HolderOf(store, refresh), refresh.Token);

    /// <summary>A name that belongs to nobody is checked all the same, so the time of the answer does not tell which names exist.</summary>
    public static SessionTokens WithPassword(Store store, PasswordLogin login, Func<string, string, bool> isPassword)
    {
        var (account, hash) = store.First<(long, string?)>(
            "SELECT id, password_hash FROM accounts WHERE login_name = @Name", new { login.Name });
        var isRight = isPassword(login.Password, hash ?? Secrets.NobodysHash) && hash is not null;
        Require.That(isRight, Status.Unauthorized, WrongPassword);
        return store.Atomically(() => Issue(store, account, Secrets.NewToken()));
    }

    // An update rather than a read: it locks the row, so a login elsewhere cannot slip in between the check and the new tokens.
    private static long HolderOf(Store store, IssuedToken refresh) =>
        store.First<long?>(
            "UPDATE accounts SET access_hash = NULL WHERE refresh_hash = @hash AND refresh_expires_at > @Now RETURNING id",
            new { hash = Secrets.Hash(refresh.Token), store.Now })
        ?? throw new RefusalException(Status.Unauthorized, Refusals.BadRefreshToken);

    private static SessionTokens Issue(Store store, long account, string refreshToken)
    {
        var accessToken = Secrets.NewToken();
        store.Execute(
            """
            UPDATE accounts
            SET access_hash = @access, access_expires_at = @accessExpiry, refresh_hash = @refresh, refresh_expires_at = @expiry
            WHERE id = @account
            """,
            new
            {
                account,
                access = Secrets.Hash(accessToken),
                accessExpiry = store.After(AccessLife),
                refresh = Secrets.Hash(refreshToken),
                expiry = store.After(RefreshLife),
            });
        return new SessionTokens(accessToken, refreshToken);
    }
}
