namespace Tillbrook.PayServer;

/// <summary>Open becomes Paid or Cancelled on the payment page, or Expired with time; the game makes Paid Claimed.</summary>
internal enum OrderState
{
    Open,
    Paid,
    Claimed,
    Cancelled,
    Expired,
}

/// <param name="FormKey">What the payment page's form must send back, so that only that page settles the order.</param>
internal sealed record Order(string Id, string Channel, Goods Goods, OrderState State, string FormKey);

/// <summary>A live token that may take paid orders, and its device: the stored form of its id, or null if none.</summary>
internal sealed record Taker(string? Device);

internal sealed class Orders(Database database, TimeProvider time)
{
    private const int OpenSeconds = 60 * 60;

    // An order that ended unpaid is kept this long, so that its page can still say what became of it, and then
    // removed. So is one paid for an account that does not exist, which nobody can claim.
    private const int KeptAfterEndSeconds = 24 * 60 * 60;

    // A paid order waits this long for the device that asked for its link, so that two copies of the game on one
    // account each get what they bought; then any device of the account may take it, so that goods bought on a
    // copy that was closed, reinstalled or logged out for good still reach the farm.
    public const int OwnDeviceSeconds = 10 * 60;

    // Whether a paid order is for the device in $2 (the stored form of its id, or null), given $3, the time of
    // payment before which its own device's wait is over.
    private const string ForDevice = "(device IS NULL OR device = $2 OR paid <= $3)";

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Opens an order and returns the key to its payment page.</summary>
    /// <param name="account">Whose order it is.</param>
    /// <param name="channel">How it is paid.</param>
    /// <param name="goods">What it buys.</param>
    /// <param name="device">The stored form of the id of the device that asked for it, or null if it named none.</param>
    public string Open(long account, Channel channel, Goods goods, string? device)
    {
        database.Run(
            """
            DELETE FROM orders WHERE expires < $1 AND (state IN ('Open', 'Cancelled') OR state = 'Paid' AND account = $2)
            """,
            Now - KeptAfterEndSeconds,
            Accounts.Nobody
        );
        string pageKey = Secrets.NewKey();
        database.Run(
            """
            INSERT INTO orders
            (id, page_key, account, channel, item_type, item_count, dollars, state, expires, form_key, device)
            VALUES ($1, $2, $3, $4, $5, $6, $7, 'Open', $8, $9, $10)
            """,
            // The game remembers ids for good, so they must not repeat even if this database is started afresh.
            Guid.NewGuid().ToString("N"),
            pageKey,
            account,
            channel.Code,
            (int)goods.Type,
            goods.Count,
            goods.Dollars,
            Now + OpenSeconds,
            Secrets.NewKey(),
            Device(device)
        );
        return pageKey;
    }

    public Order? OfPage(string pageKey) => Select("page_key = $1", pageKey).FirstOrDefault();

    /// <summary>Pays or cancels an order that is still open.</summary>
    public void Settle(Order order, OrderState state)
    {
        if (order.State == OrderState.Open)
            database.Run("UPDATE orders SET state = $2, paid = $3 WHERE id = $1", order.Id, state.ToString(), Now);
    }

    /// <summary>The paid orders of the account that a token of this device may claim.</summary>
    /// <param name="account">Whose orders.</param>
    /// <param name="device">The stored form of the token's device id, or null when its log-in named none.</param>
    public List<Order> Unclaimed(long account, string? device) =>
        Select($"account = $1 AND state = 'Paid' AND {ForDevice}", account, Device(device), Now - OwnDeviceSeconds);

    /// <summary>
    /// Claims a paid order of this account for a claimant, and gives the order if it is that claimant's. A repeat
    /// finds it again, for the first answer may have been lost.
    /// </summary>
    /// <param name="account">Whose order it is.</param>
    /// <param name="id">The order.</param>
    /// <param name="claimant">The digest of the token that claims.</param>
    /// <param name="taker">
    /// Null if the claimant may only recover an order that is already its own; else the live token's device,
    /// whose paid orders it may take.
    /// </param>
    public Order? Claim(long account, string id, string claimant, Taker? taker)
    {
        if (taker is not null)
        {
            database.Run(
                $"""
                UPDATE orders SET state = 'Claimed', claimant = $5
                WHERE account = $1 AND id = $4 AND state = 'Paid' AND {ForDevice}
                """,
                account,
                Device(taker.Device),
                Now - OwnDeviceSeconds,
                id,
                claimant
            );
        }
        return Select("account = $1 AND id = $2 AND state = 'Claimed' AND claimant = $3", account, id, claimant)
            .FirstOrDefault();
    }

    public bool AnyClaimedBy(long account, string claimant) =>
        database.Number("SELECT 1 FROM orders WHERE account = $1 AND claimant = $2 LIMIT 1", account, claimant)
            is not null;

    private static object Device(string? device) => (object?)device ?? DBNull.Value;

    private List<Order> Select(string condition, params object[] values) =>
        database.Rows(
            row => new Order(
                row.GetString(0),
                row.GetString(1),
                new Goods((ItemType)row.GetInt32(2), row.GetInt32(3), row.GetInt32(4)),
                StateNow(Enum.Parse<OrderState>(row.GetString(5)), expires: row.GetInt64(6)),
                row.GetString(7)
            ),
            $"""
            SELECT id, channel, item_type, item_count, dollars, state, expires, form_key FROM orders
            WHERE {condition} ORDER BY rowid
            """,
            values
        );

    private OrderState StateNow(OrderState stored, long expires) =>
        stored == OrderState.Open && expires <= Now ? OrderState.Expired : stored;
}
