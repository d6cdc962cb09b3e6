using System.Security.Cryptography;
using Tillbrook.Accounts;

namespace Tillbrook.PayServer;

/// <summary>A code that was mailed, and the stored form of it.</summary>
internal sealed record SecureCode(string Code, string Hash)
{
    /// <summary>Made outside any transaction, for the hash is slow.</summary>
    public static SecureCode New()
    {
        string code = RandomNumberGenerator.GetString("0123456789", SecureCodeRule.Digits);
        return new(code, Secrets.Hash(code));
    }
}

/// <summary>The codes that reset a password. Only an account's latest code counts.</summary>
internal sealed class SecureCodes(Database database, TimeProvider time)
{
    public const int LifeMinutes = 15;

    /// <summary>The tries of one code.</summary>
    public const int Tries = 3;

    /// <summary>Stores a new code, which ends the account's earlier ones.</summary>
    /// <remarks>How many codes an account is mailed is bounded by the mail throttle, for every address alike.</remarks>
    public void Issue(long account, SecureCode code)
    {
        var now = time.GetUtcNow();
        database.Run("DELETE FROM secure_codes WHERE expires <= $1", now.ToUnixTimeSeconds());
        Void(account);
        database.Run(
            "INSERT INTO secure_codes (account, hash, expires, tries_left) VALUES ($1, $2, $3, $4)",
            account,
            code.Hash,
            now.AddMinutes(LifeMinutes).ToUnixTimeSeconds(),
            Tries
        );
    }

    /// <summary>Spends one try of the live codes, whose hashes are then checked outside the transaction.</summary>
    public List<(long Id, string Hash)> SpendTry(long account) =>
        database.Rows(
            row => (row.GetInt64(0), row.GetString(1)),
            """
            UPDATE secure_codes SET tries_left = tries_left - 1
            WHERE account = $1 AND tries_left > 0 AND expires > $2 RETURNING id, hash
            """,
            account,
            time.GetUtcNow().ToUnixTimeSeconds()
        );

    /// <summary>Uses up a code that matched, unless a request at the same time did first.</summary>
    public bool Use(long account, long id)
    {
        bool mine =
            database.Number("DELETE FROM secure_codes WHERE id = $1 AND account = $2 RETURNING 1", id, account)
            is not null;
        Void(account);
        return mine;
    }

    private void Void(long account) =>
        database.Run("UPDATE secure_codes SET tries_left = 0 WHERE account = $1", account);
}
