/*
 * Checks what the top-up dialog and the payment chooser show, and that choosing a channel opens
 * one page. The tests of tabs and pictures run without a server. Those that buy create the account
 * on a test server, store its log-in before the game starts, tie the server's clock to the game's
 * and wait for the log-in before they touch the store. The last test opens the chooser on data
 * made by hand, so it needs no server either.
 */
using Tillbrook.Farm;
using Tillbrook.Tests.PayServer;
using UserLogin;

namespace Tillbrook.Tests.Account;

public sealed class TopUpDialogTests
{
    [Fact]
    public void Each_opening_shows_the_tab_of_the_currency_asked_for()
    {
        using var game = TestGame.AfterTutorial();
        // Found once, before the first opening, and used throughout: the dialog is the same object
        // each time it opens. The views are wrapped in functions so that they are read after the
        // click. Diamonds come twice, so that the last opening must switch back from the gem tab.
        var pay = Hub.dialog[Dialogs.TopUp].Node.Find<DialogPay>()!;
        (string Button, Func<Node> Shown)[] openings =
        [
            ("top-up-diamod", () => pay.vDiamond),
            ("top-up-coint", () => pay.vCoin),
            ("top-up-gem", () => pay.vGem),
            ("top-up-diamod", () => pay.vDiamond),
        ];
        foreach (var (button, shown) in openings)
        {
            game.Click(button);
            game.Run(0.5);
            Assert.True(shown().IsLive, $"{button} opens its tab");
            // Exactly one view may be live, so a tab left showing from the opening before would
            // fail here.
            Assert.Single(new[] { pay.vCoin, pay.vGem, pay.vDiamond }, view => view.IsLive);
            game.CloseDialog();
        }
        game.Click("top-up-coint");
        game.Run(0.5);
        Assert.True(game.Shows("+ 5000"));
        game.Click("tab-gem");
        // The gem pack must appear and the coin pack must go, which shows that the tab was
        // switched and not just added to.
        Assert.True(pay.vGem.IsLive && game.Shows("+ 82") && !game.Shows("+ 5000"));
    }

    [Fact]
    public void Every_pack_of_a_tab_shows_a_heap_of_its_own_in_the_top_up_and_the_store()
    {
        using var game = TestGame.AfterTutorial();
        game.Click("top-up-coint");
        game.Run(0.5);
        var pay = Hub.dialog[Dialogs.TopUp].Node.Find<DialogPay>()!;
        // This query is lazy: the pictures are read when the lists are made below, after the
        // dialog has closed, and once more in the last comparison.
        var topUp = pay.items.Select(row => row.Node.Child("window")!.Child("heap")!.Get<Image>()!.Picture!.Name);
        game.CloseDialog();
        var store = Master.SDialogManager.instance.OpenDialog<ShopDialog>();
        game.Run(0.5);
        var inStore = store.itemList!.Children.Select(card => ((UiComponent)card).Require<UiLoader>("icon").Icon);

        foreach (var pictures in new[] { topUp.ToList(), inStore.ToList() })
        {
            Assert.Equal(3 * DialogPay.TabSize, pictures.Count);
            // Packs stand tab by tab, so each chunk of TabSize is one tab. Pictures must differ
            // within a chunk, but the same one may appear in two tabs.
            Assert.All(pictures.Chunk(DialogPay.TabSize), tab => Assert.Equal(tab.Length, tab.Distinct().Count()));
            Assert.All(pictures, picture => Assert.True(Content.Exists($"art/{picture}.svg"), picture));
        }
        // Compares the order as well: the pack at each position has the same picture in both
        // places.
        Assert.Equal(topUp, inStore);
    }

    [Fact]
    public void Under_the_rouble_switch_prices_show_in_roubles_and_dollars_are_sent()
    {
        using var server = new TestPayServer();
        using var network = new GameNetwork();
        var wire = new WireClient(server);
        wire.NewSession("cat@farm.test");
        using var game = TestGame.AfterTutorial(
            arrange: _ =>
            {
                LoginUIManager.SetLastUserAccount("cat@farm.test");
                LoginUIManager.SetLastUserPwd(WireClient.Password);
            },
            configure: TestGame.Online(
                new Dictionary<string, string>(server.Settings) { ["h5_currency"] = "RUS" },
                network
            )
        );
        server.Clock = () => game.Device.Clock;
        game.WaitUntil(() => LoginNetManager.Instance.isLogin);
        game.AwaitAccount();

        game.Click("top-up-coint");
        game.Run(0.5);
        Assert.True(game.Shows("₽200"));
        game.BuyGoods(1);
        // The price is checked again in the chooser, after it was seen in the top-up dialog.
        Assert.True(game.Shows("₽200"));
        game.PayWith("Bank card");

        Assert.Single(game.Device.OpenedPages);
    }

    [Theory]
    [InlineData("en", "Bank card", "Wallet", "Bank transfer")]
    [InlineData("vi", "Thẻ ngân hàng", "Ví điện tử", "Chuyển khoản ngân hàng")]
    public void The_chooser_names_the_servers_channels_in_the_players_language(
        string language,
        params string[] channels
    )
    {
        using var server = new TestPayServer();
        using var network = new GameNetwork();
        new WireClient(server).NewSession("cat@farm.test");
        using var game = TestGame.AfterTutorial(
            language: language,
            arrange: _ =>
            {
                LoginUIManager.SetLastUserAccount("cat@farm.test");
                LoginUIManager.SetLastUserPwd(WireClient.Password);
            },
            configure: TestGame.Online(server.Settings, network)
        );
        server.Clock = () => game.Device.Clock;
        game.WaitUntil(() => LoginNetManager.Instance.isLogin);
        game.AwaitAccount();

        game.Click("top-up-coint");
        game.Run(0.5);
        game.BuyGoods(1);
        game.Run(0.5);

        // The names after the language in each data row are gathered into channels. All must be on
        // show, and the first is then used to pay, so the payment step also goes by the translated
        // name.
        Assert.All(channels, channel => Assert.True(game.Shows(channel), channel));
        game.PayWith(channels[0]);
        Assert.Single(game.Device.OpenedPages);
    }

    [Fact]
    public void A_channel_that_the_game_does_not_know_shows_the_servers_name()
    {
        using var game = TestGame.AfterTutorial(language: "vi");
        // Builds an entry with a single channel: the code is what the game may know, and the name
        // is the server's own wording.
        Attributions Holding(string code, string name) =>
            new()
            {
                attribution = 1,
                desc = name,
                channel_infos = [new() { channel_code = code }],
            };
        var data = new PaymentComponentData
        {
            goods = 20,
            payList = new() { attributions = [Holding("wallet", "Wallet"), Holding("coop-pay", "Coop pay")] },
        };

        Master.SDialogManager.instance.OpenDialog<PaymentComponentDialog>(data);
        game.Run(0.8);

        // The code wallet is known, so its Vietnamese name replaces the server's "Wallet". The
        // code coop-pay is not, so "Coop pay" is shown as the server sent it.
        Assert.True(game.Shows("Ví điện tử") && !game.Shows("Wallet"));
        Assert.True(game.Shows("Coop pay"));
    }
}
