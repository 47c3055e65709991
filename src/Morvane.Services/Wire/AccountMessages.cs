/*
 * Declares the wire messages for server facts, nicknames, sign-in and login; those that carry
 * secrets or tokens derive from SecretMessage.
 */
namespace Morvane.Services;

public sealed record ServerTime(DateTime UtcTime);

public sealed record LatestVersion(string Version);

public sealed record UserInfo(string? Nickname);

public sealed record NicknameChoice(string Nickname);

/// <summary>A message that holds a secret, and so prints as its name alone.</summary>
public abstract record SecretMessage
{
    /// <summary>
    /// Sealing keeps derived records from getting a generated ToString, which would print their
    /// properties, such as Password, wherever they are logged.
    /// </summary>
    public sealed override string ToString() => GetType().Name;
}

public sealed record IdentityProof(string Secret) : SecretMessage;

public sealed record IssuedToken(string Token) : SecretMessage;

public sealed record Federation(string IdentityToken, string Note) : SecretMessage;

public sealed record PasswordLogin(string Name, string Password) : SecretMessage;

public sealed record SessionTokens(string AccessToken, string RefreshToken) : SecretMessage;
