using Tillbrook.Tests.PayServer;
using UserLogin;

namespace Tillbrook.Tests.Account;

/// <summary>Games that play against the test server.</summary>
public static class OnlineGame
{
    /// <summary>A farm with no diamonds, logged in silently to the stored account of that e-mail.</summary>
    /// <param name="seed">Another seed for another device: the device's id is drawn by the game's dice.</param>
    public static TestGame LoggedIn(
        TestPayServer server,
        GameNetwork network,
        string email,
        string language = "en",
        int seed = 1
    )
    {
        var game = TestGame.AfterTutorial(
            language: language,
            seed: seed,
            arrange: store =>
            {
                store.exceptDiamod(store.getDiamod());
                LoginUIManager.SetLastUserAccount(email);
                LoginUIManager.SetLastUserPwd(WireClient.Password);
            },
            configure: TestGame.Online(server.Settings, network)
        );
        // The server checks the time stamps of signed requests against the game's clock.
        server.Clock = () => game.Device.Clock;
        game.WaitUntil(() => LoginNetManager.Instance.isLogin);
        game.AwaitAccount();
        return game;
    }

    /// <summary>Buys goods of the open top-up tab through the chooser, and gives the page that the game opened.</summary>
    public static string Order(TestGame game, int goodsId, string channel)
    {
        game.BuyGoods(goodsId);
        game.PayWith(channel);
        return game.Device.OpenedPages[^1];
    }
}
