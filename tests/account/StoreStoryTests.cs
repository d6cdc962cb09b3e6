using System.Net;
using Tillbrook.Farm;
using Tillbrook.Tests.PayServer;
using UserLogin;

namespace Tillbrook.Tests.Account;

/// <summary>The whole purchase, played by pointer and keyboard against the real server over HTTP.</summary>
public sealed class StoreStoryTests : IDisposable
{
    private const string Email = "ann@farm.test";
    private const string Password = "turnips";
    private const int TenDiamonds = 51;
    private const string LogIn = "/hpay/sys/login";
    private const string RewardList = "/hpay/reward/list";

    private readonly TestPayServer server = new();
    private readonly GameNetwork network = new();

    public void Dispose()
    {
        network.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_player_short_of_diamonds_buys_some_on_the_payment_page_and_they_arrive_once()
    {
        using var game = Broke();
        RunShort(game);
        Assert.True(game.IsOpen(Dialogs.TopUp));
        Assert.True(game.Shows("$5"));

        game.BuyGoods(TenDiamonds);
        Assert.True(game.IsOpen<RegisterGuideDialog>());
        game.Click("signUpBtn");
        game.Register(Email, Password);
        game.WaitUntil(() => LoginNetManager.Instance.isLogin);
        game.AwaitAccount();

        game.BuyGoods(TenDiamonds);
        Assert.True(game.IsOpen<PaymentComponentDialog>());
        Assert.True(game.Shows("+ 10"));
        game.PayWith("Wallet");
        string link = Assert.Single(game.Device.OpenedPages);
        Assert.EndsWith("?pageframe=1", link);
        Assert.Equal(0, Store.getDiamod());

        Assert.Contains("Thank you!", TestPayServer.Browse(link, press: "Pay"));
        game.WaitUntil(() => Store.getDiamod() > 0);
        Assert.True(game.Shows("+ 10"));
        game.Run(12);
        Assert.Equal(10, Store.getDiamod());
        Assert.Contains("delivered", TestPayServer.Browse(link));
        string[] secrets = [Password, LoginNetManager.Instance.loginToken, new Uri(link).AbsolutePath];
        Assert.DoesNotContain(game.LogLines, line => secrets.Any(line.Contains));
    }

    [Fact]
    public void Goods_whose_claim_went_unanswered_are_claimed_again_after_a_restart_and_credited_once()
    {
        using var game = Broke();
        RunShort(game);
        game.BuyGoods(TenDiamonds);
        game.Click("signUpBtn");
        game.Register(Email, Password);
        game.WaitUntil(() => LoginNetManager.Instance.isLogin);
        game.AwaitAccount();
        game.BuyGoods(TenDiamonds);
        game.PayWith("Bank card");

        network.LoseClaimAnswers = true;
        TestPayServer.Browse(game.Device.OpenedPages.Single(), press: "Pay");
        game.WaitUntil(() => network.LostClaims > 0);
        Assert.Equal(0, Store.getDiamod());
        Assert.Contains("delivered", TestPayServer.Browse(game.Device.OpenedPages.Single()));

        network.LoseClaimAnswers = false;
        AssertCreditedOnceAfterAKill(game);
    }

    [Fact]
    public void Goods_paid_just_before_the_game_was_killed_arrive_once_after_it_starts_again()
    {
        var wire = new WireClient(server);
        var ann = wire.NewSession(Email);
        using var game = LoggedIn(Email, network);

        TestPayServer.Browse(wire.Link(WireClient.Order(ann.Id)), press: "Pay");
        AssertCreditedOnceAfterAKill(game);
    }

    [Fact]
    public void Two_copies_of_the_game_on_one_account_get_one_order_once_though_the_slower_claimed_it_too()
    {
        var wire = new WireClient(server);
        var ann = wire.NewSession(Email);
        using var slowNetwork = new GameNetwork { ClaimGate = new() };
        using var fast = LoggedIn(Email, network);
        using var slow = new SideGame(() => OnlineGame.LoggedIn(server, slowNetwork, Email, seed: 2));

        TestPayServer.Browse(wire.Link(WireClient.Order(ann.Id)), press: "Pay");
        slow.Do(game => game.WaitUntil(() => slowNetwork.HeldClaims > 0));
        fast.WaitUntil(() => Store.getDiamod() > 0);
        slowNetwork.ClaimGate.SetResult();
        slow.Do(game => game.WaitUntil(() => slowNetwork.AnsweredClaims > 0));
        slow.Do(game => game.Run(12));
        fast.Run(12);

        Assert.Equal(10, Store.getDiamod());
        Assert.Equal(0, slow.Get(_ => Store.getDiamod()));
    }

    // What one copy bought waits for it on the server, though the other copy polls first and claims all it is told of.
    [Fact]
    public void Two_copies_on_one_account_each_receive_what_they_bought_though_the_other_polls_first()
    {
        new WireClient(server).NewSession(Email);
        using var a = LoggedIn(Email, network);
        using var otherNetwork = new GameNetwork();
        using var b = new SideGame(() => OnlineGame.LoggedIn(server, otherNetwork, Email, seed: 2));

        TestPayServer.Browse(b.Get(BuyTenDiamonds), press: "Pay");
        PollTwice(a, network);
        b.Do(game => game.WaitUntil(() => Store.getDiamod() > 0));
        TestPayServer.Browse(BuyTenDiamonds(a), press: "Pay");
        b.Do(game => PollTwice(game, otherNetwork));
        a.WaitUntil(() => Store.getDiamod() > 0);
        a.Run(12);
        b.Do(game => game.Run(12));

        Assert.Equal((10, 10), (Store.getDiamod(), b.Get(_ => Store.getDiamod())));
    }

    // Each copy keeps a token of its own: another's log-ins never end it.
    [Fact]
    public void Two_copies_on_one_account_go_on_receiving_purchases_through_five_restarts_of_each_other()
    {
        new WireClient(server).NewSession(Email);
        using var a = LoggedIn(Email, network);
        using var otherNetwork = new GameNetwork();
        using var b = new SideGame(() => OnlineGame.LoggedIn(server, otherNetwork, Email, seed: 2));

        string device = LoginNetManager.DeviceId;
        b.Do(RestartFiveTimes);
        BuyTwentyCoins(a);
        RestartFiveTimes(a);
        b.Do(BuyTwentyCoins);

        Assert.Equal(device, LoginNetManager.DeviceId);
        Assert.NotEqual(device, b.Get(_ => LoginNetManager.DeviceId));
    }

    // Any end of the token in use: the stored account logs in again, and the order paid meanwhile arrives with the
    // list that follows the log-in, the first after the one that was refused.
    // The coins request that follows every log-in waits for nobody: a log-in sent while it is on its way goes out, and
    // its answer is not taken for the coins request's end.
    [Fact]
    public void A_log_in_sent_while_the_coins_request_is_on_its_way_goes_out_and_logs_in()
    {
        new WireClient(server).NewSession(Email);
        using var game = LoggedIn(Email, network);
        const string Coins = "/ss-apis/acct/v1.0/extra_user/get_coin";
        var client = LoginNetManager.Instance;
        game.WaitUntil(() => !client.isRequesting);
        int coins = network.Count(Coins);
        network.CoinGate = new();
        Assert.True(client.SendLogin(new() { email = Email, password = WireClient.Password }, null));
        game.WaitUntil(() => network.Count(Coins) > coins && client.isLogin);
        int answered = network.Answered(LogIn);

        Assert.True(client.SendLogin(new() { email = Email, password = WireClient.Password }, null));
        game.WaitUntil(() => network.Answered(LogIn) > answered && client.isLogin);
        network.CoinGate.SetResult();
        game.Run(1);
        Assert.True(client.isLogin);
    }

    [Fact]
    public void A_copy_whose_token_ended_logs_in_again_by_itself_and_receives_within_one_poll()
    {
        var wire = new WireClient(server);
        var ann = wire.NewSession(Email);
        using var game = LoggedIn(Email, network);
        string ended = LoginNetManager.Instance.loginToken;
        wire.Post("/hpay/sys/logout", new { }, ended);
        TestPayServer.Browse(wire.Link(WireClient.Order(ann.Id)), press: "Pay");

        game.WaitUntil(() => LoginNetManager.Instance.loginToken is { Length: > 0 } token && token != ended);
        int answered = network.Answered(RewardList);
        game.WaitUntil(() => Store.getDiamod() > 0);
        // Within one poll of the new log-in: the list asked for at once, or at most the next one. The count is of
        // answers, since the stepped clock may send further polls while the server is still answering on a busy machine,
        // and the list asked for at once may already have been answered when the game takes up its new token.
        Assert.InRange(network.Answered(RewardList) - answered, 0, 2);
        game.Run(12);
        Assert.Equal(10, Store.getDiamod());
        Assert.False(game.IsOpen<LoginDialog>());
    }

    // The password was changed on another device: the old one is tried once, the player is told in their own
    // words, and the store asks for a log-in before it sells.
    [Theory]
    [InlineData("en", "You have been logged out. Please log in again to receive your purchases.")]
    [InlineData("vi", "Bạn đã bị đăng xuất. Vui lòng đăng nhập lại để nhận hàng đã mua.")]
    public void A_copy_whose_password_was_changed_elsewhere_says_so_and_asks_for_a_log_in_before_it_sells(
        string language,
        string told
    )
    {
        var wire = new WireClient(server);
        wire.NewSession(Email);
        using var game = LoggedIn(Email, network, language);
        int logIns = network.Count(LogIn);
        wire.Post("/hpay/sys/password/find", new { email = Email });
        wire.Post(
            "/hpay/sys/password/reset",
            new
            {
                email = Email,
                captcha = server.LastSecureCode,
                newPassword = "parsnips",
            }
        );

        game.WaitUntil(() => network.Count(LogIn) > logIns && !LoginUIManager.isRequesting);
        Assert.True(game.Shows(told));
        Assert.False(LoginNetManager.Instance.isLogin);
        game.Run(30);
        Assert.Equal(logIns + 1, network.Count(LogIn));

        game.Click("top-up-coint");
        game.Run(0.5);
        game.BuyGoods(1);
        Assert.True(game.IsOpen<LoginDialog>());
        Assert.Empty(game.Device.OpenedPages);
    }

    // While the server pauses log-ins, the quiet log-in is told once and tried again until it passes; what was paid
    // in the meantime then arrives, once.
    [Fact]
    public void A_quiet_log_in_that_the_server_paused_is_tried_again_and_what_was_paid_meanwhile_arrives()
    {
        var wire = new WireClient(server);
        var ann = wire.NewSession(Email);
        using var game = LoggedIn(Email, network);
        network.Cann(LogIn, """{"code":1002104,"message":"Too many tries. Please try again in 15 minutes."}""");
        wire.Post("/hpay/sys/logout", new { }, LoginNetManager.Instance.loginToken);

        game.WaitUntil(() => game.Shows("Logging in is paused for a while. The game will try again by itself."));
        TestPayServer.Browse(wire.Link(WireClient.Order(ann.Id)), press: "Pay");
        int refused = network.Count(LogIn);
        game.WaitUntil(() => network.Count(LogIn) > refused + 1);
        Assert.False(LoginNetManager.Instance.isLogin);
        network.Uncann(LogIn);

        game.WaitUntil(() => Store.getDiamod() > 0);
        game.Run(12);
        Assert.Equal(10, Store.getDiamod());
    }

    [Fact]
    public void The_menu_s_privacy_and_terms_buttons_open_the_server_s_own_pages()
    {
        using var game = TestGame.Launch(configure: TestGame.Online(server.Settings, network));
        game.RunUntil(() => Scene.Name == SceneNames.MainMenu);
        game.Run(0.5);

        game.Click("privacy");
        game.Click("terms");

        Assert.Equal([server.Address + "/privacy", server.Address + "/terms"], game.Device.OpenedPages);
        Assert.All(game.Device.OpenedPages, page => Assert.Contains("</html>", TestPayServer.Browse(page)));
    }

    /// <summary>Buys twenty coins through the top-up dialog and the payment page, and sees them arrive once.</summary>
    private void BuyTwentyCoins(TestGame game)
    {
        server.Clock = () => game.Device.Clock;
        int coins = Store.getCoin();
        game.Click("top-up-coint");
        game.Run(0.5);
        Assert.Contains("Thank you!", TestPayServer.Browse(OnlineGame.Order(game, 1, "Bank card"), press: "Pay"));
        game.WaitUntil(() => Store.getCoin() > coins);
        game.Run(12);
        Assert.Equal(coins + 20, Store.getCoin());
    }

    /// <summary>Asks for ten diamonds through the top-up dialog, and gives the page that the game opened.</summary>
    private string BuyTenDiamonds(TestGame game)
    {
        server.Clock = () => game.Device.Clock;
        game.Click("top-up-diamod");
        game.Run(0.5);
        return OnlineGame.Order(game, TenDiamonds, "Wallet");
    }

    /// <summary>Plays until two more reward lists and every claim sent have been answered and handled.</summary>
    private static void PollTwice(TestGame game, GameNetwork itsNetwork)
    {
        const string Claim = "/hpay/reward/claim";
        int answered = itsNetwork.Answered(RewardList);
        game.WaitUntil(() =>
            itsNetwork.Answered(RewardList) >= answered + 2 && itsNetwork.Answered(Claim) == itsNetwork.Count(Claim)
        );
        game.Run(0.5);
    }

    private static void RestartFiveTimes(TestGame game)
    {
        for (int restart = 0; restart < 5; restart++)
        {
            game.Restart();
            game.WaitUntil(() => LoginNetManager.Instance.isLogin);
            game.AwaitAccount();
        }
    }

    // The game is killed and started again, and then quit and started once more: the ten diamonds arrive once and
    // stay, whatever was still unanswered when it was killed.
    private static void AssertCreditedOnceAfterAKill(TestGame game)
    {
        game.Restart(killed: true);
        game.WaitUntil(() => Store.getDiamod() > 0);
        game.Run(12);
        game.Restart();
        game.Run(12);

        Assert.Equal(10, Store.getDiamod());
    }

    private TestGame LoggedIn(string email, GameNetwork through, string language = "en") =>
        OnlineGame.LoggedIn(server, through, email, language);

    private TestGame Broke()
    {
        var game = TestGame.AfterTutorial(
            arrange: store => store.exceptDiamod(store.getDiamod()),
            configure: TestGame.Online(server.Settings, network)
        );
        // The server checks time stamps against the game's clock.
        server.Clock = () => game.Device.Clock;
        return game;
    }

    /// <summary>Tries to finish a growing crop at once without the diamonds for it.</summary>
    private void RunShort(TestGame game)
    {
        game.Plant(Item.Wheat, on: game.Plot(0));
        game.TapAfresh(game.Plot(0).Node);
        game.Click("finish-now");
        game.Run(0.5);
    }
}
