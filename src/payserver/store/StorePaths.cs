namespace Tillbrook.PayServer;

internal sealed class StorePaths(Accounts accounts, Tokens tokens, Orders orders, Func<Uri> address)
{
    private const string Currency = "USD";
    private const string Version = "1";

    public void Map(Api api)
    {
        api.Signed<ConfigRequest>("/hpay/config", Config);
        // Each link opens an order, which the database keeps for a day at least.
        api.Signed<LinkRequest>("/hpay/link", Link, Throttle.LinksPerAddress);
        api.Plain<ListRequest>("/hpay/reward/list", List);
        api.Plain<ClaimRequest>("/hpay/reward/claim", Claim);
    }

    private static object Reward(Order order) =>
        new
        {
            amount = order.Goods.Dollars,
            itemType = (int)order.Goods.Type,
            itemCount = order.Goods.Count,
            orderId = order.Id,
        };

    // The same for every account, so it is given whoever asks, and tells nothing of which accounts exist.
    private object Config(ConfigRequest request)
    {
        string codes = string.Join(',', Catalogue.Channels.Select(channel => channel.Code));
        return new
        {
            pay_list = codes,
            original_pay_list = codes,
            h5_version = Version,
            interface_version = Version,
            attributions = Catalogue.Channels.Select((channel, index) => Attribution(channel, index + 1)).ToList(),
        };
    }

    private object Attribution(Channel channel, int number) =>
        new
        {
            attribution = number,
            icon = channel.Icon,
            desc = channel.Name,
            sort = number,
            channel_infos = new[]
            {
                new
                {
                    channel_code = channel.Code,
                    channel_function = 0,
                    attribution_code = number,
                    initialize_key = new { h5_host = address().Authority, host = address().Authority },
                },
            },
        };

    // An id that no account has gets its order and page all the same, opened for nobody, so that a link tells
    // nothing of which accounts exist; paid, it is listed to no one, not even to an account that gets the id later.
    private object Link(LinkRequest request)
    {
        long account = accounts.NamedOrNobody(request.account_info.user_id);
        var goods = Catalogue.Goods.FirstOrDefault(goods =>
            goods.Type == request.item_type && goods.Count == request.item_count && $"{goods.Dollars}" == request.amount
        );
        if (goods is null || request.currency != Currency || Catalogue.FindChannel(request.channel) is not { } channel)
            throw new Refusal(Code.NotInCatalogue, "The store does not sell that.");
        string pageKey = orders.Open(account, channel, goods, DeviceId.Of(request.connection_info?.device_id)?.Digest);
        return new { ks = pageKey, link = new Uri(address(), PaymentPage.PathOf(pageKey)) };
    }

    private Answer List(ListRequest request, Caller caller)
    {
        tokens.Require(caller.Token, request.userId);
        var listed = orders.Unclaimed(request.userId, tokens.DeviceOf(caller.Token));
        return Answer.Success(new { rewards = listed.ConvertAll(Reward) });
    }

    /// <summary>
    /// A paid order goes to the first token that claims it among those it is for (see <see cref="Orders"/>), and
    /// only that token gets its rewards again: the game keeps the token with the claim until it is answered, so
    /// that an answer lost on the way is recovered even after the token has ended. An ended token only recovers;
    /// it takes no new order.
    /// </summary>
    private Answer Claim(ClaimRequest request, Caller caller)
    {
        string claimant = Secrets.Digest(caller.Token);
        var taker =
            tokens.OwnerOrNone(caller.Token) == request.userId ? new Taker(tokens.DeviceOf(caller.Token)) : null;
        if (taker is null && !orders.AnyClaimedBy(request.userId, claimant))
            throw Refusal.NotAuthorised();
        var claimed = request
            .rewardOrderIds.Distinct()
            .Select(id => orders.Claim(request.userId, id ?? throw Refusal.Malformed(), claimant, taker))
            .OfType<Order>()
            .ToList();
        return Answer.Success(
            new { claim_rewards = claimed.ConvertAll(Reward), rewardTotal = claimed.Sum(order => order.Goods.Dollars) }
        );
    }

    private sealed record ConfigRequest(string user_id);

    private sealed record AccountInfo(string user_id);

    /// <param name="device_id">The id of the device that asks, as it logs in with; older copies send none.</param>
    private sealed record ConnectionInfo(string? device_id);

    private sealed record LinkRequest(
        string amount,
        string currency,
        string channel,
        AccountInfo account_info,
        ItemType item_type,
        int item_count,
        ConnectionInfo? connection_info = null
    );

    private sealed record ListRequest(int userId);

    private sealed record ClaimRequest(int userId, string?[] rewardOrderIds);
}
