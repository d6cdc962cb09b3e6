using Tillbrook.Mail;

namespace Tillbrook.PayServer;

internal sealed record Account(long Id, string Email, string PasswordHash);

internal sealed class Accounts
{
    private readonly Database database;

    public Accounts(Database database)
    {
        this.database = database;
        database.Transact(() =>
        {
            database.Run("INSERT INTO accounts (id) VALUES ($1) ON CONFLICT DO NOTHING", Nobody);
            KeyEarlierAddresses();
        });
    }

    /// <summary>The account of an address, in whatever case it is written.</summary>
    public Account? Find(string email) =>
        database
            .Rows(
                row => new Account(row.GetInt64(0), row.GetString(1), row.GetString(2)),
                "SELECT id, email, password_hash FROM accounts WHERE email_key = $1",
                EmailRule.Key(email)
            )
            .FirstOrDefault();

    /// <summary>
    /// The owner of what is made for an account that does not exist: a row without an address, a password or a
    /// device, so nobody can log in to it. Other ids start at 1.
    /// </summary>
    public const long Nobody = 0;

    /// <summary>The account whose id a request names as text, or <see cref="Nobody"/>.</summary>
    public long NamedOrNobody(string id) => database.Number("SELECT id FROM accounts WHERE id = $1", id) ?? Nobody;

    /// <summary>Adds an account unless its address is taken.</summary>
    /// <param name="email">The address.</param>
    /// <param name="passwordHash">From <see cref="Secrets.Hash"/>.</param>
    /// <returns>The new account's id, or null.</returns>
    public long? Add(string email, string passwordHash) =>
        database.Number(
            """
            INSERT INTO accounts (email, email_key, password_hash) VALUES ($1, $2, $3)
            ON CONFLICT DO NOTHING RETURNING id
            """,
            email,
            EmailRule.Key(email),
            passwordHash
        );

    /// <summary>The visitor account of that id if it was made on that device, or else a new one.</summary>
    public long Visitor(string id, string device) =>
        database.Number("SELECT id FROM accounts WHERE id = $1 AND visitor_device = $2 AND $2 <> ''", id, device)
        ?? database.Number("INSERT INTO accounts (visitor_device) VALUES ($1) RETURNING id", device)!.Value;

    public void SetPassword(long account, string passwordHash) =>
        database.Run("UPDATE accounts SET password_hash = $2 WHERE id = $1", account, passwordHash);

    public long ExtraCoins(long account) =>
        database.Number("SELECT extra_coins FROM accounts WHERE id = $1", account) ?? 0;

    public void AddExtraCoins(long account, int coins) =>
        database.Run(
            "UPDATE accounts SET extra_coins = $2 WHERE id = $1",
            account,
            Math.Clamp(ExtraCoins(account) + coins, 0, int.MaxValue)
        );

    // A database from before addresses were compared in full Unicode: the first account of an address keeps it.
    private void KeyEarlierAddresses()
    {
        var unkeyed = database.Rows(
            row => (Id: row.GetInt64(0), Email: row.GetString(1)),
            "SELECT id, email FROM accounts WHERE email IS NOT NULL AND email_key IS NULL ORDER BY id"
        );
        foreach (var (id, email) in unkeyed)
        {
            database.Run(
                "UPDATE accounts SET email_key = $2 WHERE id = $1 AND NOT EXISTS (SELECT 1 FROM accounts WHERE email_key = $2)",
                id,
                EmailRule.Key(email)
            );
        }
        database.Run("CREATE UNIQUE INDEX IF NOT EXISTS accounts_by_email_key ON accounts (email_key)");
    }
}
