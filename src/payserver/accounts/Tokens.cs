namespace Tillbrook.PayServer;

/// <summary>
/// Log-in tokens, one for each device an account plays on. Only their digests are stored, and the digests of the
/// device ids: a device id proves that the device has logged in to the account before.
/// </summary>
internal sealed class Tokens(Database database, TimeProvider time)
{
    public const int LifeSeconds = 30 * 24 * 60 * 60;

    // Beyond these, a log-in from a new device ends the device that logged in longest ago.
    public const int DevicesPerAccount = 10;

    // For callers that send no device id: a new log-in of theirs ends the oldest beyond these, and only theirs.
    public const int KeptWithoutDevice = 5;

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>A new token for the account on that device, which ends the device's earlier token.</summary>
    /// <param name="account">Whose token it is.</param>
    /// <param name="device">The device's id, or null when the caller sent none.</param>
    public string Issue(long account, DeviceId? device)
    {
        string token = Secrets.NewKey();
        database.Run("DELETE FROM tokens WHERE expires <= $1", Now);
        if (device is null)
        {
            Insert(token, account, DBNull.Value);
            database.Run(
                """
                DELETE FROM tokens WHERE account = $1 AND device IS NULL AND rowid NOT IN
                (SELECT rowid FROM tokens WHERE account = $1 AND device IS NULL ORDER BY rowid DESC LIMIT $2)
                """,
                account,
                KeptWithoutDevice
            );
            return token;
        }
        database.Run("DELETE FROM tokens WHERE account = $1 AND device = $2", account, device.Digest);
        Insert(token, account, device.Digest);
        // Added anew at each log-in, so that the devices' order is the order of their latest log-ins.
        database.Run("DELETE FROM devices WHERE account = $1 AND device = $2", account, device.Digest);
        database.Run("INSERT INTO devices (account, device) VALUES ($1, $2)", account, device.Digest);
        var dropped = database.Rows(
            row => row.GetString(0),
            "SELECT device FROM devices WHERE account = $1 ORDER BY rowid DESC LIMIT -1 OFFSET $2",
            account,
            DevicesPerAccount
        );
        foreach (string old in dropped)
        {
            database.Run("DELETE FROM devices WHERE account = $1 AND device = $2", account, old);
            database.Run("DELETE FROM tokens WHERE account = $1 AND device = $2", account, old);
        }
        return token;
    }

    /// <summary>Gives a live token a whole life again, and ends no other.</summary>
    public void Renew(string token) =>
        database.Run(
            "UPDATE tokens SET expires = $2 WHERE hash = $1 AND expires > $3",
            Secrets.Digest(token),
            Now + LifeSeconds,
            Now
        );

    /// <summary>Whether the account has logged in on this device, even if the device's token has ended since.</summary>
    public bool Knows(long account, DeviceId device) =>
        database.Number("SELECT 1 FROM devices WHERE account = $1 AND device = $2", account, device.Digest) is not null;

    /// <summary>The account whose live token this is, if any.</summary>
    public long? OwnerOrNone(string token) =>
        database.Number("SELECT account FROM tokens WHERE hash = $1 AND expires > $2", Secrets.Digest(token), Now);

    /// <summary>The stored form of the device that a live token was issued to, or null when it named none.</summary>
    public string? DeviceOf(string token) =>
        database
            .Rows(
                row => row.IsDBNull(0) ? null : row.GetString(0),
                "SELECT device FROM tokens WHERE hash = $1 AND expires > $2",
                Secrets.Digest(token),
                Now
            )
            .FirstOrDefault();

    public long Owner(string token) => OwnerOrNone(token) ?? throw Refusal.NotAuthorised();

    /// <summary>Refuses the request unless the token is this account's.</summary>
    public void Require(string token, long account)
    {
        if (OwnerOrNone(token) != account)
            throw Refusal.NotAuthorised();
    }

    public void Revoke(string token) => database.Run("DELETE FROM tokens WHERE hash = $1", Secrets.Digest(token));

    public void RevokeAll(long account) => database.Run("DELETE FROM tokens WHERE account = $1", account);

    private void Insert(string token, long account, object device) =>
        database.Run(
            "INSERT INTO tokens (hash, account, expires, device) VALUES ($1, $2, $3, $4)",
            Secrets.Digest(token),
            account,
            Now + LifeSeconds,
            device
        );
}

/// <summary>
/// The id a copy of the game makes once for itself and sends with its log-ins: random, so that it also serves as a
/// key that only that device holds.
/// </summary>
internal sealed record DeviceId
{
    public const int ShortestLength = 16;
    public const int LongestLength = 128;

    private DeviceId(string digest) => Digest = digest;

    /// <summary>The stored form.</summary>
    public string Digest { get; }

    /// <summary>The device of a request, or null when it sent none.</summary>
    /// <exception cref="Refusal">The id is not one a device would make.</exception>
    public static DeviceId? Of(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (
            id.Length is < ShortestLength or > LongestLength
            || !id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
        )
        {
            throw new Refusal(
                Code.Malformed,
                $"A device id has {ShortestLength} to {LongestLength} letters, digits, '-' or '_'."
            );
        }
        return new(Secrets.Digest(id));
    }
}
