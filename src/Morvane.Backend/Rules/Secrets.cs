using System.Security.Cryptography;
using System.Text;

namespace Morvane.Backend;

/// <summary>Makes tokens, and the hashes under which secrets are stored.</summary>
internal static class Secrets
{
    private const int TokenLength = 64;
    private const int SaltBytes = 16;
    private const int PasswordRounds = 600_000;

    public static string NewToken() => RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);

    /// <summary>For random secrets, which are too long to guess and so need no salt.</summary>
    public static string Hash(string? secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret ?? "")));

    /// <summary>Stands for the hash of an account that has none, so that checking a password against it takes the same work.</summary>
    public static string NobodysHash { get; } = Convert.ToHexStringLower(new byte[SaltBytes + SHA256.HashSizeInBytes]);

    public static string HashPassword(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return Convert.ToHexStringLower([.. salt, .. Stretch(password, salt)]);
    }

    public static bool IsPassword(string password, string hash)
    {
        var stored = Convert.FromHexString(hash).AsSpan();
        return CryptographicOperations.FixedTimeEquals(Stretch(password, stored[..SaltBytes]), stored[SaltBytes..]);
    }

    private static byte[] Stretch(string password, ReadOnlySpan<byte> salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, PasswordRounds, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
}
