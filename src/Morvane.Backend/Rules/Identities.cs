namespace Morvane.Backend;

/// <summary>The games service's sign-in. An identity is the hash of its secret, so knowing the secret is all that proves it.</summary>
internal static class Identities
{
    // Players behind one router, a school's or a mobile network's, each make one identity; a device that is set up again makes
    // another. Beyond these many in an hour from one address, a crowd of new identities is filling the database.
    public const int NewPerAddress = 100;

    public static readonly TimeSpan NewWindow = TimeSpan.FromHours(1);

    // The devices of one player hold a token each. One whose token went early is given a new one as if it had run out.
    private const int TokensPerIdentity = 8;

    private static readonly TimeSpan TokenLife = TimeSpan.FromHours(1);

    private static readonly CountedTries NewOnes = new("identities_made", "made_at", NewWindow, NewPerAddress, "new players");

    /// <summary>
    /// Beyond a few tokens for one identity the oldest go, so that signing in again and again piles nothing up. An identity that
    /// the back-end has not met, or no longer holds anything of, is counted against the address that it comes from.
    /// </summary>
    public static IssuedToken SignIn(Store store, string? from, IdentityProof proof)
    {
        var secret = Require.Text(proof.Secret, "the secret", GamesService.SecretLength, GamesService.SecretLength);
        var identity = Secrets.Hash(secret);
        if (IsNew(store, identity))
        {
            NewOnes.Check(store, from);
            NewOnes.Count(store, from);
        }

        var token = Secrets.NewToken();
        var issued = new
        {
            hash = Secrets.Hash(token),
            identity,
            expiry = store.After(TokenLife),
            others = TokensPerIdentity - 1,
        };
        store.Execute("DELETE FROM identity_tokens WHERE expires_at <= @Now", new { store.Now });
        store.Execute("INSERT INTO identity_tokens (hash, identity, expires_at) VALUES (@hash, @identity, @expiry)", issued);
        store.Execute(
            """
            DELETE FROM identity_tokens WHERE identity = @identity AND hash <> @hash
              AND hash NOT IN (SELECT hash FROM identity_tokens WHERE identity = @identity AND hash <> @hash
                               ORDER BY expires_at DESC LIMIT @others)
            """,
            issued);
        return new IssuedToken(token);
    }

    public static string Verify(Store store, string? token) =>
        store.First<string>(
            "SELECT identity FROM identity_tokens WHERE hash = @hash AND expires_at > @Now", new { hash = Secrets.Hash(token), store.Now })
        ?? throw new RefusalException(Status.Unauthorized, Refusals.BadIdentityToken);

    private static bool IsNew(Store store, string identity) =>
        store.First<long>(
            """
            SELECT (SELECT COUNT(*) FROM accounts WHERE identity = @identity)
                 + (SELECT COUNT(*) FROM identity_tokens WHERE identity = @identity AND expires_at > @Now)
                 + (SELECT COUNT(*) FROM saved_game_bytes WHERE identity = @identity)
            """,
            new { identity, store.Now }) == 0;
}
