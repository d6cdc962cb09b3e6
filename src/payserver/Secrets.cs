using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Tillbrook.PayServer;

internal static class Secrets
{
    private const int KeyDigits = 48;

    private static readonly PasswordHasher<object> hasher = new();

    // Checked in place of a password when no account has the address, so that the answer takes as long.
    private static readonly Lazy<string> nobodys = new(() => Hash(NewKey()));

    /// <summary>A text that nobody can guess.</summary>
    public static string NewKey() => RandomNumberGenerator.GetHexString(KeyDigits, lowercase: true);

    /// <summary>The stored form of a key, which is too long to need salt.</summary>
    public static string Digest(string key) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)));

    /// <summary>Compares two keys in a time that does not tell how much of them matched.</summary>
    public static bool Same(string key, string given) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(given));

    /// <summary>The stored form of a password or a secure code: salted and slow.</summary>
    public static string Hash(string secret) => hasher.HashPassword(hasher, secret);

    public static bool Matches(string hash, string secret) =>
        hasher.VerifyHashedPassword(hasher, hash, secret) != PasswordVerificationResult.Failed;

    /// <summary>As slow as <see cref="Matches"/>, and false.</summary>
    public static bool MatchesNobody(string secret)
    {
        _ = Matches(nobodys.Value, secret);
        return false;
    }
}
