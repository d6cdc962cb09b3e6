using Tillbrook.Tests.PayServer;
using UserLogin;
using Xunit.Abstractions;

namespace Tillbrook.Tests.Account;

/// <summary>
/// The payment page that the game opens, in a real browser, handled as players handle it: each way pays at most
/// once, says plainly what happened, and the game credits the goods once.
/// </summary>
public sealed class PaymentPageInBrowserTests(ITestOutputHelper output) : IDisposable
{
    private const string Email = "ann@farm.test";
    private const int TenDiamonds = 51;

    private readonly TestPayServer server = new();
    private readonly GameNetwork network = new();
    private readonly Browser browser = new();

    public void Dispose()
    {
        browser.Dispose();
        network.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Paying_then_reloading_and_going_back_pays_once_and_the_goods_arrive_once()
    {
        using var game = Ordered(out string page);
        browser.Open(page);
        browser.WaitFor("Checkout");
        Look("checkout");
        Assert.Contains("10 diamond", browser.Text);
        Assert.Contains("$5.00", browser.Text);

        browser.Press("Pay");
        browser.WaitFor("Thank you!");
        Look("paid");
        game.WaitUntil(() => Store.getDiamod() > 0);

        browser.Reload();
        browser.WaitFor("delivered to your farm");
        // Going back to the checkout from before the payment asks the server again, which says what became of it.
        browser.Back();
        browser.WaitFor("10 diamonds");
        Look("back");
        Assert.Contains("Paid, and delivered to your farm.", browser.Text);
        Assert.False(browser.HasButton("Pay"));
        AssertCreditedOnce(game);
    }

    [Fact]
    public void A_double_click_on_pay_pays_once()
    {
        using var game = Ordered(out string page);
        browser.Open(page);
        browser.WaitFor("Checkout");

        browser.DoublePress("Pay");
        browser.WaitFor("Thank you!");
        Look("double-clicked");
        Assert.DoesNotContain("Not paid", browser.Text);
        game.WaitUntil(() => Store.getDiamod() > 0);
        AssertCreditedOnce(game);
    }

    // The page was open when the order ran out: its Pay button pays nothing, and the page says why.
    [Fact]
    public void An_expired_order_takes_no_payment_and_says_so()
    {
        using var game = Ordered(out string page);
        browser.Open(page);
        browser.WaitFor("Checkout");
        server.Clock = () => game.Device.Clock + TimeSpan.FromHours(2);

        browser.Press("Pay");
        browser.WaitFor("This order has expired. Pick your goods again in the game.");
        Look("expired");
        browser.Reload();
        browser.WaitFor("Expired");
        Assert.False(browser.HasButton("Pay"));
        game.Run(12);
        Assert.Equal(0, Store.getDiamod());
    }

    /// <summary>A logged-in farm that has asked for ten diamonds, and the page it opened to pay for them.</summary>
    private TestGame Ordered(out string page)
    {
        new WireClient(server).NewSession(Email);
        var game = OnlineGame.LoggedIn(server, network, Email);
        game.Click("top-up-diamod");
        game.Run(0.5);
        page = OnlineGame.Order(game, TenDiamonds, "Bank card");
        return game;
    }

    private void Look(string name) => output.WriteLine($"Screenshot of the page, {name}: {browser.Screenshot(name)}");

    // Goods that arrived stay once, through further polls and a restart.
    private static void AssertCreditedOnce(TestGame game)
    {
        game.Run(12);
        game.Restart();
        game.Run(12);
        Assert.Equal(10, Store.getDiamod());
    }
}
