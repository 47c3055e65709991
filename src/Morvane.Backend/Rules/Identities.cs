namespace Morvane.Backend;

/// <summary>The games service's sign-in. An identity is the hash of its secret, so knowing the secret is all that proves it.</summary>
internal static class Identities
{
    private static readonly TimeSpan TokenLife = TimeSpan.FromHours(1);

    public static IssuedToken SignIn(Store store, IdentityProof proof)
    {
        var secret = Require.Text(proof.Secret, "the secret", GamesService.SecretLength, GamesService.SecretLength);
        var token = Secrets.NewToken();
        store.Execute("DELETE FROM identity_tokens WHERE expires_at <= @Now", new { store.Now });
        store.Execute(
            "INSERT INTO identity_tokens (hash, identity, expires_at) VALUES (@hash, @identity, @expiry)",
            new { hash = Secrets.Hash(token), identity = Secrets.Hash(secret), expiry = store.After(TokenLife) });
        return new IssuedToken(token);
    }

    public static string Verify(Store store, string? token) =>
        store.First<string>(
            "SELECT identity FROM identity_tokens WHERE hash = @hash AND expires_at > @Now", new { hash = Secrets.Hash(token), store.Now })
        ?? throw new RefusalException(Status.Unauthorized, Refusals.BadIdentityToken);
}
