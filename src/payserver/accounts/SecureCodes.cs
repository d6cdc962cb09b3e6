using System.Security.Cryptography;

namespace Tillbrook.PayServer;

/// <summary>The codes that reset a password. Only an account's latest code counts.</summary>
internal sealed class SecureCodes(Database database, TimeProvider time)
{
    public const int LifeMinutes = 15;

    private const int Digits = 6;
    private const int Tries = 5;

    // Without a limit, asking for one code after another would give endless tries.
    private const int CodesPerLife = 5;

    public string Issue(long account)
    {
        var now = time.GetUtcNow();
        database.Run("DELETE FROM secure_codes WHERE expires <= $1", now.ToUnixTimeSeconds());
        if (database.Number("SELECT count(*) FROM secure_codes WHERE account = $1", account) >= CodesPerLife)
            throw new Refusal(Code.TooManyCodes, "Too many codes were sent. Please try again later.");

        string code = RandomNumberGenerator.GetString("0123456789", Digits);
        Void(account);
        database.Run(
            "INSERT INTO secure_codes (account, hash, expires, tries_left) VALUES ($1, $2, $3, $4)",
            account,
            Secrets.Hash(code),
            now.AddMinutes(LifeMinutes).ToUnixTimeSeconds(),
            Tries
        );
        return code;
    }

    /// <summary>Spends one try. A right code is used up.</summary>
    public bool Redeem(long account, string code)
    {
        var live = database.Rows(
            row => row.GetString(0),
            """
            UPDATE secure_codes SET tries_left = tries_left - 1
            WHERE account = $1 AND tries_left > 0 AND expires > $2 RETURNING hash
            """,
            account,
            time.GetUtcNow().ToUnixTimeSeconds()
        );
        if (!live.Any(hash => Secrets.Matches(hash, code)))
            return false;
        Void(account);
        return true;
    }

    private void Void(long account) =>
        database.Run("UPDATE secure_codes SET tries_left = 0 WHERE account = $1", account);
}
