namespace Morvane.Backend;

/// <summary>The games service's sign-in. An identity is the hash of its secret, so knowing the secret is all that proves it.</summary>
internal static class Identities
{
    // The devices of one player hold a token each. One whose token went early is given a new one as if it had run out.
    private const int TokensPerIdentity = 8;

    private static readonly TimeSpan TokenLife = TimeSpan.FromHours(1);

    /// <summary>Beyond a few tokens for one identity the oldest go, so that signing in again and again piles nothing up.</summary>
    public static IssuedToken SignIn(Store store, IdentityProof proof)
    {
        var secret = Require.Text(proof.Secret, "the secret", GamesService.SecretLength, GamesService.SecretLength);
        var token = Secrets.NewToken();
        var issued = new
        {
            hash = Secrets.Hash(token),
            identity = Secrets.Hash(secret),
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
}
