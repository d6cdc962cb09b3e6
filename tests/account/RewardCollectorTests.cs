/*
 * Runs a logged-in game against a test pay server and checks how paid goods reach the farm. The
 * wire client acts for the same account outside the game: it orders, and lists what still waits on
 * the server. The tests let the game poll and claim, then compare the Store's counts with that
 * list. The account must exist before a game logs in to it, so the constructor opens its session
 * first and LoggedIn starts the game afterwards.
 */
using System.Text.Json;
using Tillbrook.Farm;
using Tillbrook.Scenes;
using Tillbrook.Tests.PayServer;
using UserLogin;

namespace Tillbrook.Tests.Account;

public sealed class RewardCollectorTests : IDisposable
{
    private const string Email = "bob@farm.test";

    private readonly TestPayServer server = new();
    private readonly GameNetwork network = new();
    private readonly WireClient wire;
    private readonly Session bob;

    public RewardCollectorTests()
    {
        wire = new(server);
        bob = wire.NewSession(Email);
    }

    public void Dispose()
    {
        network.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Goods_paid_while_no_farm_is_open_wait_on_the_server_until_the_farm_opens()
    {
        using var game = LoggedIn();
        // Leaves the farm while the game stays logged in, so that the payment below comes when no
        // farm is there to take the goods.
        Scene.Load(SceneNames.MainMenu);
        game.RunUntil(() => Scene.Name == SceneNames.MainMenu);

        TestPayServer.Browse(wire.Link(WireClient.Order(bob.Id)), press: "Pay");
        Wait(game, seconds: 11);
        Assert.Single(Listed());

        game.EnterFarm();
        game.WaitUntil(() => Store.getDiamod() == 10);
        Assert.Empty(Listed());
    }

    [Fact]
    public void A_claim_credits_each_known_kind_at_the_middle_of_the_view_and_skips_the_others()
    {
        using var game = LoggedIn();
        int coins = Store.getCoin();
        // One listed order is enough to make the game claim; what it credits comes from the
        // claim's answer. The list's data is encrypted text, serialized to a quoted JSON string,
        // while the claim's data is a plain object.
        network.Canned["/hpay/reward/list"] = Envelope(
            JsonSerializer.Serialize(
                AESHelper.Encrypt("""{"rewards":[{"orderId":"a"}]}""", server.Settings["answer_iv"])
            )
        );
        network.Canned["/hpay/reward/claim"] = Envelope(
            """{"claim_rewards":[{"itemType":1,"itemCount":100,"orderId":"a"},{"itemType":4,"itemCount":7,"orderId":"b"},{"itemType":3,"itemCount":5,"orderId":"c"}]}"""
        );

        game.WaitUntil(() => Store.getDiamod() > 0);

        // Kind 1 adds 100 to the coins the farm began with, and kind 3 gives 5 diamonds, counted
        // from zero. The 7 of kind 4 change neither count and get no label.
        Assert.Equal((coins + 100, 5), (Store.getCoin(), Store.getDiamod()));
        var amounts = game.Labels().Where(label => label.Text.StartsWith("+ ")).ToList();
        Assert.Equal(["+ 100", "+ 5"], amounts.Select(label => label.Text));
        Assert.All(
            amounts,
            label => Assert.True(Vector2.Distance(label.Node.WorldBox.Centre, Camera.Main.Position) < 1)
        );

        // The canned list goes on naming order a, so this also checks that later polls credit
        // nothing more.
        Wait(game, seconds: 6);
        Assert.Equal((coins + 100, 5), (Store.getCoin(), Store.getDiamod()));
    }

    [Fact]
    public void An_order_noted_with_a_token_that_has_ended_since_is_claimed_with_the_new_one()
    {
        TestPayServer.Browse(wire.Link(WireClient.Order(bob.Id)), press: "Pay");
        string id = Assert.Single(Listed());
        // This token is separate from the session's own, which Listed still uses after this one is
        // logged out.
        string ended = (string)wire.LogIn(Email).Data!["token"]!;
        wire.Post("/hpay/sys/logout", new { }, ended);

        // As a game leaves it when killed in the frame in which it noted the claim, before sending it.
        const string Kept = "0123456789ABCDEF";
        using var game = LoggedIn(() =>
        {
            // The three entries hang together by Kept: the claim names its token by that key, the
            // list holds the key, and the credential stored under it holds the ended token.
            Prefs.SetString($"pay_claiming_{bob.Id}", $$"""[{"Id":"{{id}}","By":"{{Kept}}"}]""");
            Prefs.SetString($"pay_claim_tokens_{bob.Id}", $"""["{Kept}"]""");
            Credentials.Set("pay_claim_token_" + Kept, ended);
        });
        game.WaitUntil(() => Store.getDiamod() == 10);
        Assert.Empty(Listed());

        // The next run forgets the tokens that no claim needs any more, once it claims again.
        game.Restart();
        TestPayServer.Browse(wire.Link(WireClient.Order(bob.Id)), press: "Pay");
        game.WaitUntil(() => Store.getDiamod() == 20);
        Assert.Null(game.Secrets.Read("pay_claim_token_" + Kept));
    }

    private TestGame LoggedIn(Action? arrange = null)
    {
        var game = TestGame.AfterTutorial(
            arrange: store =>
            {
                // Emptying the diamonds first lets the tests compare with plain totals, such as 10
                // after one order.
                store.exceptDiamod(store.getDiamod());
                LoginUIManager.SetLastUserAccount(Email);
                LoginUIManager.SetLastUserPwd(WireClient.Password);
                arrange?.Invoke();
            },
            configure: TestGame.Online(server.Settings, network)
        );
        server.Clock = () => game.Device.Clock;
        game.WaitUntil(() => LoginNetManager.Instance.isLogin);
        game.AwaitAccount();
        return game;
    }

    private static string Envelope(string dataJson) => $$"""{"code":200,"message":"","data":{{dataJson}}}""";

    /// <summary>Lets game time pass while the server answers in real time.</summary>
    private static void Wait(TestGame game, double seconds)
    {
        // Ten frames pass per turn, so the wait may overrun by part of a turn. The short sleep
        // gives the server real time to answer between turns.
        for (double waited = 0; waited < seconds; waited += EngineRig.FrameSeconds * 10)
        {
            game.Run(EngineRig.FrameSeconds * 10);
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Asks the server directly with the session's own token. Listing an order does not claim it:
    /// the game can still receive it afterwards.
    /// </summary>
    private string[] Listed() =>
        [
            .. wire.Post("/hpay/reward/list", new { userId = bob.Id }, bob.Token).Data!["rewards"]!
                .AsArray()
                .Select(reward => (string)reward!["orderId"]!),
        ];
}
