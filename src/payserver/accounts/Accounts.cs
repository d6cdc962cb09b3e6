namespace Tillbrook.PayServer;

internal sealed record Account(long Id, string Email, string PasswordHash);

internal sealed class Accounts(Database database)
{
    public Account? Find(string email) =>
        database
            .Rows(
                row => new Account(row.GetInt64(0), row.GetString(1), row.GetString(2)),
                "SELECT id, email, password_hash FROM accounts WHERE email = $1",
                email
            )
            .FirstOrDefault();

    /// <summary>The account whose id a request names as text.</summary>
    public long Named(string id) =>
        database.Number("SELECT id FROM accounts WHERE id = $1", id)
        ?? throw new Refusal(Code.UnknownAccount, "There is no such account.");

    public long Add(string email, string password) =>
        database
            .Number(
                "INSERT INTO accounts (email, password_hash) VALUES ($1, $2) RETURNING id",
                email,
                Secrets.Hash(password)
            )!
            .Value;

    /// <summary>The visitor account of that id if it was made on that device, or else a new one.</summary>
    public long Visitor(string id, string device) =>
        database.Number("SELECT id FROM accounts WHERE id = $1 AND visitor_device = $2 AND $2 <> ''", id, device)
        ?? database.Number("INSERT INTO accounts (visitor_device) VALUES ($1) RETURNING id", device)!.Value;

    public void SetPassword(long account, string password) =>
        database.Run("UPDATE accounts SET password_hash = $2 WHERE id = $1", account, Secrets.Hash(password));

    public long ExtraCoins(long account) =>
        database.Number("SELECT extra_coins FROM accounts WHERE id = $1", account) ?? 0;

    public void AddExtraCoins(long account, int coins) =>
        database.Run(
            "UPDATE accounts SET extra_coins = $2 WHERE id = $1",
            account,
            Math.Clamp(ExtraCoins(account) + coins, 0, int.MaxValue)
        );
}
