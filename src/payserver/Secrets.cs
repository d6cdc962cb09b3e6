using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Tillbrook.PayServer;

internal static class Secrets
{
    private const int KeyDigits = 48;

    private static readonly PasswordHasher<object> hasher = new();

    /// <summary>A text that nobody can guess.</summary>
    public static string NewKey() => RandomNumberGenerator.GetHexString(KeyDigits, lowercase: true);

    /// <summary>The stored form of a key, which is too long to need salt.</summary>
    public static string Digest(string key) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)));

    /// <summary>The stored form of a password or a secure code: salted and slow.</summary>
    public static string Hash(string secret) => hasher.HashPassword(hasher, secret);

    public static bool Matches(string hash, string secret) =>
        hasher.VerifyHashedPassword(hasher, hash, secret) != PasswordVerificationResult.Failed;
}
