namespace Tillbrook.PayServer;

/// <summary>Log-in tokens. Only their digests are stored.</summary>
internal sealed class Tokens(Database database, TimeProvider time)
{
    public const int LifeSeconds = 30 * 24 * 60 * 60;

    // One for each device an account plays on, and some to spare; a new log-in ends the oldest beyond these.
    public const int KeptPerAccount = 5;

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    public string Issue(long account)
    {
        string token = Secrets.NewKey();
        database.Run("DELETE FROM tokens WHERE expires <= $1", Now);
        database.Run("INSERT INTO tokens VALUES ($1, $2, $3)", Secrets.Digest(token), account, Now + LifeSeconds);
        database.Run(
            """
            DELETE FROM tokens WHERE account = $1
            AND rowid NOT IN (SELECT rowid FROM tokens WHERE account = $1 ORDER BY rowid DESC LIMIT $2)
            """,
            account,
            KeptPerAccount
        );
        return token;
    }

    /// <summary>The account whose live token this is, if any.</summary>
    public long? OwnerOrNone(string token) =>
        database.Number("SELECT account FROM tokens WHERE hash = $1 AND expires > $2", Secrets.Digest(token), Now);

    public long Owner(string token) => OwnerOrNone(token) ?? throw Refusal.NotAuthorised();

    /// <summary>Refuses the request unless the token is this account's.</summary>
    public void Require(string token, long account)
    {
        if (OwnerOrNone(token) != account)
            throw Refusal.NotAuthorised();
    }

    public void Revoke(string token) => database.Run("DELETE FROM tokens WHERE hash = $1", Secrets.Digest(token));

    public void RevokeAll(long account) => database.Run("DELETE FROM tokens WHERE account = $1", account);
}
