using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tillbrook.PayServer;

namespace Tillbrook.Tests.PayServer;

public sealed class StorePathTests : IDisposable
{
    // The tokens an account keeps, a new log-in ending the oldest.
    private const int KeptTokens = 5;

    // Two installs of the game, each naming itself as it logs in and asks for links.
    private const string PhoneOne = "phone-one-0123456789";
    private const string PhoneTwo = "phone-two-0123456789";

    private readonly TestPayServer server = new();
    private readonly WireClient client;
    private readonly Session ann;

    public StorePathTests()
    {
        client = new(server);
        ann = client.NewSession("ann@farm.test");
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_order_is_listed_from_payment_to_claim_and_a_repeated_claim_gets_the_same_answer()
    {
        string link = NewLink() + "?pageframe=1";
        Assert.Contains("no money moves", TestPayServer.Browse(link));
        Assert.Empty(Listed());

        TestPayServer.Browse(link, press: "Pay");
        string id = Assert.Single(Listed());
        var first = Claim(ann, id, id, "unknown").Data!;

        var reward = Assert.Single(first["claim_rewards"]!.AsArray())!;
        Assert.Equal((3, 10, id), ((int)reward["itemType"]!, (int)reward["itemCount"]!, (string?)reward["orderId"]));
        Assert.Empty(Listed());
        Assert.True(JsonNode.DeepEquals(first, Claim(ann, id).Data));
    }

    [Fact]
    public void Of_many_sessions_claiming_one_order_at_once_one_gets_its_rewards_and_only_that_one_gets_them_again()
    {
        TestPayServer.Browse(NewLink(), press: "Pay");
        string id = Assert.Single(Listed());
        var sessions = Enumerable.Range(0, KeptTokens).Select(_ => LogIn()).ToList();
        var rewarded = new ConcurrentBag<Session>();

        Parallel.For(
            0,
            20,
            new ParallelOptions { MaxDegreeOfParallelism = 20 },
            claim =>
            {
                var session = sessions[claim % sessions.Count];
                if (Rewards(Claim(session, id)).Count > 0)
                    rewarded.Add(session);
            }
        );

        var winner = Assert.Single(rewarded.Distinct());
        Assert.Equal(id, (string?)Assert.Single(Rewards(Claim(winner, id)))!["orderId"]);
        Assert.All(sessions.Except([winner]), loser => Assert.Empty(Rewards(Claim(loser, id))));
    }

    [Fact]
    public void A_claim_whose_answer_was_lost_is_answered_again_for_its_token_after_that_token_has_ended()
    {
        string[] links = [NewLink(), NewLink()];
        TestPayServer.Browse(links[0], press: "Pay");
        string first = Assert.Single(Listed());
        Claim(ann, first);
        TestPayServer.Browse(links[1], press: "Pay");
        var later = Enumerable.Range(0, KeptTokens).Select(_ => LogIn()).ToList();
        Assert.Equal(Code.NotAuthorised, client.Post("/hpay/reward/list", new { userId = ann.Id }, ann.Token).Code);

        var again = Claim(ann, first, Listed(later[0]).Single());

        Assert.Equal(first, (string?)Assert.Single(Rewards(again))!["orderId"]);
        Assert.Single(Listed(later[0]));
        var stranger = ann with { Token = client.NewSession("bob@farm.test").Token };
        Assert.Equal(Code.NotAuthorised, Claim(stranger, first).Code);
    }

    [Fact]
    public void Two_copies_on_one_account_each_receive_what_they_bought_and_orders_of_no_device_go_to_either()
    {
        var (one, two) = (OnDevice(PhoneOne), OnDevice(PhoneTwo));
        TestPayServer.Browse(NewLink(PhoneOne), press: "Pay");
        string bought1 = Assert.Single(Listed(one));
        Assert.Empty(Listed(two));
        TestPayServer.Browse(NewLink(PhoneTwo), press: "Pay");
        string bought2 = Assert.Single(Listed(two));
        // A log-in that named no device, as older copies make, is like a device of its own.
        Assert.Empty(Listed(ann));
        TestPayServer.Browse(NewLink(), press: "Pay");
        string anyone = Assert.Single(Listed(ann));

        Assert.Equal([bought1, anyone], Listed(one));
        Assert.Equal([bought2, anyone], Listed(two));
        // The other copy polls first and claims everything it hears of; it gets nothing of what was not its own.
        Assert.Empty(Rewards(Claim(two, bought1)));
        Assert.Empty(Rewards(Claim(ann, bought1, bought2)));
        Assert.Equal([bought1], Ids(Claim(one, bought1, bought2)));
        Assert.Equal([bought2], Ids(Claim(two, bought2)));
        Assert.Equal([anyone], Ids(Claim(ann, anyone)));
        Assert.Empty(Listed(ann));
    }

    [Fact]
    public void Goods_that_their_own_copy_leaves_unclaimed_go_to_any_copy_of_the_account_after_a_while()
    {
        var (one, two) = (OnDevice(PhoneOne), OnDevice(PhoneTwo));
        TestPayServer.Browse(NewLink(PhoneOne), press: "Pay");
        string id = Assert.Single(Listed(one));
        var paid = DateTimeOffset.UtcNow;

        server.Clock = () => paid.AddSeconds(Orders.OwnDeviceSeconds - 30);
        Assert.Empty(Listed(two));
        Assert.Empty(Rewards(Claim(two, id)));
        server.Clock = () => paid.AddSeconds(Orders.OwnDeviceSeconds + 30);
        Assert.Equal([id], Listed(two));
        Assert.Equal([id], Listed(ann));
        Assert.Equal([id], Ids(Claim(two, id)));
    }

    [Fact]
    public void A_copy_killed_mid_claim_recovers_its_goods_with_the_claim_s_token_after_logging_in_anew()
    {
        var (one, two) = (OnDevice(PhoneOne), OnDevice(PhoneTwo));
        TestPayServer.Browse(NewLink(PhoneOne), press: "Pay");
        string id = Assert.Single(Listed(one));
        Claim(one, id);

        // Started again, it logs in anew, which ends the token that the unanswered claim was sent with.
        var again = OnDevice(PhoneOne);
        Assert.Equal(Code.NotAuthorised, client.Post("/hpay/reward/list", new { userId = ann.Id }, one.Token).Code);
        Assert.Empty(Listed(again));

        Assert.Equal([id], Ids(Claim(one, id)));
        Assert.Empty(Rewards(Claim(two, id)));
        Assert.Empty(Rewards(Claim(again, id)));
    }

    [Fact]
    public void A_link_from_a_device_id_no_device_would_make_is_refused()
    {
        foreach (string deviceId in new[] { "short", new string('a', 129), "0123456789abcdef'--" })
            Assert.Equal(Code.Malformed, client.PostSigned("/hpay/link", WireClient.Order(ann.Id, deviceId)).Code);
        Assert.Equal(Code.Success, client.PostSigned("/hpay/link", WireClient.Order(ann.Id, "")).Code);
    }

    [Fact]
    public async Task An_order_that_was_cancelled_claimed_or_left_too_long_cannot_be_paid()
    {
        string[] links = [NewLink(), NewLink(), NewLink()];
        TestPayServer.Browse(links[0], press: "Cancel");
        TestPayServer.Browse(links[1], press: "Pay");
        Claim(ann, Listed());
        using var browser = new HttpClient();

        await browser.PostAsync(links[0] + "/confirm", null);
        await browser.PostAsync(links[1] + "/confirm", null);
        server.Clock = () => DateTimeOffset.UtcNow.AddHours(2);
        await browser.PostAsync(links[2] + "/confirm", null);

        Assert.Empty(Listed());
    }

    [Fact]
    public async Task Only_the_form_of_an_order_s_own_page_pays_it_and_no_page_can_be_framed()
    {
        string[] links = [NewLink(), NewLink()];
        using var browser = new HttpClient();
        var page = await browser.GetAsync(links[0]);
        string html = await page.Content.ReadAsStringAsync();
        string own = Regex.Match(html, """name="form_token" value="([^"]+)""").Groups[1].Value;
        string other = Regex
            .Match(TestPayServer.Browse(links[1]), """name="form_token" value="([^"]+)""")
            .Groups[1]
            .Value;
        async Task<int> Confirm(string? token) =>
            (int)
                (
                    await browser.PostAsync(
                        links[0] + "/confirm",
                        token is null ? null : new FormUrlEncodedContent([KeyValuePair.Create("form_token", token)])
                    )
                ).StatusCode;

        Assert.Equal(["DENY"], page.Headers.GetValues("X-Frame-Options"));
        Assert.Equal(["no-store"], page.Headers.GetValues("Cache-Control"));
        Assert.Equal(["frame-ancestors 'none'"], page.Headers.GetValues("Content-Security-Policy"));
        int[] refused = [await Confirm(null), await Confirm(""), await Confirm(other)];
        Assert.Equal([403, 403, 403], refused);
        Assert.Empty(Listed());
        int paid = await Confirm(own);
        Assert.Equal(200, paid);
        Assert.Single(Listed());
    }

    [Fact]
    public async Task Orders_that_ended_unpaid_or_were_paid_for_nobody_are_removed_a_day_later()
    {
        string[] links = [NewLink(), NewLink(), NewLink(), client.Link(WireClient.Order(ann.Id + 5)), NewLink()];
        TestPayServer.Browse(links[1], press: "Cancel");
        TestPayServer.Browse(links[2], press: "Pay");
        TestPayServer.Browse(links[3], press: "Pay");
        TestPayServer.Browse(links[4], press: "Pay");
        Claim(ann, Listed()[^1]);

        server.Clock = () => DateTimeOffset.UtcNow.AddHours(2);
        Assert.Contains("expired", TestPayServer.Browse(links[0]));
        server.Clock = () => DateTimeOffset.UtcNow.AddHours(26);
        NewLink();

        using var browser = new HttpClient();
        var found = await Task.WhenAll(links.Select(async link => (int)(await browser.GetAsync(link)).StatusCode));
        Assert.Equal([404, 404, 200, 404, 200], found);
        Assert.Single(Listed());
    }

    [Fact]
    public void Rewards_go_only_to_the_holder_of_the_account_s_token()
    {
        TestPayServer.Browse(NewLink(), press: "Pay");
        string id = Listed().Single();
        var bob = client.NewSession("bob@farm.test");

        foreach (string token in new[] { "", "guess", bob.Token })
        {
            Assert.Equal(Code.NotAuthorised, client.Post("/hpay/reward/list", new { userId = ann.Id }, token).Code);
            Assert.Equal(Code.NotAuthorised, Claim(ann with { Token = token }, id).Code);
        }
        Assert.Empty(Claim(bob, id).Data!["claim_rewards"]!.AsArray());
        Assert.Equal(Code.Malformed, Claim(ann, id, null!).Code);

        Assert.Equal([id], Listed());
    }

    [Fact]
    public void A_link_is_given_only_for_what_the_catalogue_holds()
    {
        (string Member, JsonNode? Value, Code Code)[] changes =
        [
            ("amount", "2", Code.NotInCatalogue),
            ("item_count", 1000, Code.NotInCatalogue),
            ("item_type", 1, Code.NotInCatalogue),
            ("currency", "RUB", Code.NotInCatalogue),
            ("channel", "<script>", Code.NotInCatalogue),
            ("account_info", null, Code.Malformed),
        ];
        Assert.All(
            changes,
            change =>
            {
                var order = WireClient.Order(ann.Id);
                order[change.Member] = change.Value;
                Assert.Equal(change.Code, client.PostSigned("/hpay/link", order).Code);
            }
        );
    }

    [Fact]
    public void Links_are_rationed_by_address_before_their_request_is_opened()
    {
        var away = new WireClient(server, "127.0.0.2");
        var order = WireClient.Order(ann.Id);
        var links = Enumerable
            .Range(0, Throttle.LinksPerAddress.Tries + 1)
            // Each stamped a millisecond further ahead than the last, so that no two are the same request.
            .Select(i => away.PostSigned("/hpay/link", order, age: TimeSpan.FromMilliseconds(-i)).Code)
            .ToList();
        var forged = away.PostSigned(
            "/hpay/link",
            order,
            tamper: parts => parts["s-encode-sign"] = new string('0', 32)
        );

        Assert.Equal([.. Enumerable.Repeat(Code.Success, Throttle.LinksPerAddress.Tries), Code.TooManyTries], links);
        Assert.Equal(Code.TooManyTries, forged.Code);
        // A request of its own, which cannot share its stamp and so its signature with one of those above.
        Assert.Equal(Code.Success, client.PostSigned("/hpay/link", WireClient.Order(ann.Id, PhoneOne)).Code);
    }

    [Fact]
    public void Forged_and_stale_requests_are_refused()
    {
        (string Part, string Value, Code Code)[] changes =
        [
            ("s-encode-sign", new string('0', 32), Code.Forged),
            ("s-encode-timestamp", $"{DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - 1000}", Code.Forged),
            ("request_data", Convert.ToBase64String(new byte[32]), Code.Forged),
            ("request_data", new string('A', 70_000), Code.TooLarge),
            ("s-encode-rsa", Convert.ToBase64String(new byte[64]), Code.Malformed),
            ("s-encode-rsa", "?", Code.Malformed),
            ("s-encode-v1", "s0000", Code.Malformed),
        ];
        var order = WireClient.Order(ann.Id);

        Assert.All(
            changes,
            change =>
                Assert.Equal(
                    change.Code,
                    client.PostSigned("/hpay/link", order, tamper: parts => parts[change.Part] = change.Value).Code
                )
        );
        Assert.Equal(Code.Forged, client.PostSigned("/hpay/link", order, age: TimeSpan.FromMinutes(6)).Code);
        Assert.Equal(Code.Forged, client.PostSigned("/hpay/link", order, age: TimeSpan.FromMinutes(-6)).Code);
    }

    [Fact]
    public void A_signed_request_is_taken_once_even_across_a_restart()
    {
        var sent = client.Signed(WireClient.Order(ann.Id));

        Assert.Equal(Code.Success, client.SendSigned("/hpay/link", sent).Code);
        Assert.Equal(Code.Forged, client.SendSigned("/hpay/link", sent).Code);
        Assert.Equal(Code.Forged, client.SendSigned("/hpay/config", sent).Code);
        server.Stop();
        server.Start();
        Assert.Equal(Code.Forged, client.SendSigned("/hpay/link", sent).Code);
        Assert.Equal(Code.Success, client.PostSigned("/hpay/link", WireClient.Order(ann.Id)).Code);
    }

    [Fact]
    public void Everything_that_the_pages_and_the_channels_refer_to_is_served()
    {
        var settings = server.Settings;
        string[] pages =
        [
            NewLink(),
            settings["privacy_url"],
            settings["trems_url"],
            settings["refund_url"],
            settings["menu_privacy_url"],
            settings["menu_terms_url"],
            server.Address + "/web/site.css",
        ];
        var files = pages
            .SelectMany(page =>
                Regex
                    .Matches(TestPayServer.Browse(page), """(?:src="|href="|url\()([^")]+)""")
                    .Select(found => new Uri(new Uri(page), found.Groups[1].Value).ToString())
            )
            .ToList();
        var channels = client.PostSigned("/hpay/config", new { user_id = $"{ann.Id}" }).Data![
            "attributions"
        ]!.AsArray();
        var icons = channels.Select(each =>
            $"http://{each!["channel_infos"]![0]!["initialize_key"]!["h5_host"]}{each["icon"]}"
        );

        Assert.Contains(server.Address + "/web/panel.svg", files);
        Assert.NotEmpty(channels);
        Assert.All(files.Union(icons), file => Assert.NotEmpty(TestPayServer.Browse(file)));
    }

    [Fact]
    public void The_server_listens_on_loopback_only() =>
        Assert.Throws<ArgumentException>(() => ServerSettings.Read("--urls", "http://0.0.0.0:5870"));

    private string NewLink(string? deviceId = null) => client.Link(WireClient.Order(ann.Id, deviceId));

    private Session OnDevice(string deviceId) =>
        ann with
        {
            Token = (string)client.LogInOn(deviceId, "ann@farm.test").Data!["token"]!,
        };

    private static string[] Ids(Reply claimed) => [.. Rewards(claimed).Select(reward => (string)reward!["orderId"]!)];

    private static JsonArray Rewards(Reply claimed) => claimed.Data!["claim_rewards"]!.AsArray();

    private Session LogIn() => ann with { Token = (string)client.LogIn("ann@farm.test").Data!["token"]! };

    private string[] Listed(Session? session = null) =>
        [
            .. client.Post("/hpay/reward/list", new { userId = ann.Id }, (session ?? ann).Token).Data!["rewards"]!
                .AsArray()
                .Select(reward => (string)reward!["orderId"]!),
        ];

    private Reply Claim(Session session, params string[] rewardOrderIds) =>
        client.Post("/hpay/reward/claim", new { userId = session.Id, rewardOrderIds }, session.Token);
}
