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
        game.Restart(killed: true);
        game.WaitUntil(() => Store.getDiamod() > 0);
        game.Run(12);
        game.Restart();
        game.Run(12);

        Assert.Equal(10, Store.getDiamod());
    }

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
