/*
 * Plays a purchase through the payment dialog without a browser: a scripted web view port is
 * handed to the game, the pay manager is asked for an item, and the test then speaks for the page
 * by raising messages on the view the port made. Open is the way in, and it returns the one view
 * created. The game starts on first use, so a test that needs a screen able to turn must assign
 * its own game before calling Open. A closing shows only after the game has run on for a moment.
 */
using Master;
using UserLogin;

namespace Tillbrook.Tests.Account;

/// <summary>The in-game payment page, over a web view whose page messages the test writes.</summary>
public sealed class WebViewTests : IDisposable
{
    private readonly ScriptedWebViews views = new();
    private readonly TurningScreen screen = new();
    private TestGame? started;

    /// <summary>
    /// Started on first use with a screen that cannot turn. Once started is set, whether here or by
    /// a test, later reads keep that same game.
    /// </summary>
    private TestGame game => started ??= Start(canTurn: false);

    public void Dispose() => started?.Dispose();

    /// <summary>
    /// Adds the web view port to the ports the setup already has, and the turning screen only when
    /// asked for.
    /// </summary>
    private TestGame Start(bool canTurn) =>
        TestGame.AfterTutorial(configure: setup =>
            setup with
            {
                Ports = [.. setup.Ports, views, .. canTurn ? new object[] { screen } : []],
            }
        );

    [Fact]
    public void The_page_loads_the_payment_address_under_the_logged_out_player()
    {
        var page = Open();
        Assert.Contains("amount=5", page.Loaded);
        Assert.Contains("ee=null", page.Loaded);
        Assert.Contains("userId=test", page.Loaded);
        // %2B is an escaped plus sign. Left raw, a plus in a query string may be read as a space.
        Assert.Contains("item_info=%2B10", page.Loaded);
    }

    /// <summary>
    /// Path, argument and value count together: pay_confirm closes the page under the path pay but
    /// not under mailto, and PAY_CONFIRM in capitals leaves it open. A pay_success or an unknown
    /// payoutEvent leaves it open too.
    /// </summary>
    [Theory]
    [InlineData("mailto", "payEvent", "pay_confirm", true)]
    [InlineData("pay", "payEvent", "PAY_CONFIRM", true)]
    [InlineData("pay", "payEvent", "pay_success", true)]
    [InlineData("pay", "payoutEvent", "CLOSE_BINDING_PAGE", false)]
    [InlineData("pay", "payoutEvent", "binding_confirm", false)]
    [InlineData("pay", "payoutEvent", "other", true)]
    [InlineData("pay", "payEvent", "pay_confirm", false)]
    public void A_page_message_closes_the_page_only_when_it_is_done(
        string path,
        string argument,
        string value,
        bool staysOpen
    )
    {
        var page = Open();
        page.Send(new(path, "tillbrook", new Dictionary<string, string> { [argument] = value }));
        game.Run(0.5);
        Assert.Equal(staysOpen, game.IsOpen<WebPayViewDialog>());
    }

    // A desktop window cannot turn: there the dialogs keep the landscape design, else they shrink to 56 %.
    [Theory]
    [InlineData(true, 720, 1280)]
    [InlineData(false, 1280, 720)]
    public void A_confirmed_payment_closes_the_page_and_turns_a_screen_that_can_turn_back(
        bool canTurn,
        float openWidth,
        float openHeight
    )
    {
        // Must come before Open, which would otherwise start a game whose screen cannot turn.
        started = Start(canTurn);
        var page = Open();
        Assert.Equal(new(openWidth, openHeight), UiRoot.Instance.Node.Canvas!.DesignSize);
        page.Send(new("pay", "tillbrook", new Dictionary<string, string> { ["payEvent"] = "pay_confirm" }));
        game.Run(0.5);
        Assert.False(game.IsOpen<WebPayViewDialog>());
        Assert.Equal(new(1280, 720), UiRoot.Instance.Node.Canvas!.DesignSize);
        // The list keeps the order of the turns: to portrait when the page opened, back to
        // landscape when it closed. A game without the port must leave it empty.
        Assert.Equal(canTurn ? [ScreenOrientation.Portrait, ScreenOrientation.LandscapeLeft] : [], screen.Turns);
    }

    [Fact]
    public void The_view_s_own_back_action_closes_the_page_in_the_next_frame()
    {
        var page = Open();
        // False tells the view not to close by itself. The dialog is still there right after the
        // call, and it goes and destroys the view once the game has run.
        Assert.False(page.AskToClose());
        Assert.True(game.IsOpen<WebPayViewDialog>());
        game.Run(0.5);
        Assert.False(game.IsOpen<WebPayViewDialog>());
        Assert.True(page.Destroyed);
    }

    private ScriptedWebView Open()
    {
        // Reading the property is what starts the game, which has to happen before the pay manager
        // is asked.
        _ = game;
        WebPayManager.Instance.RequestPay(WebPayManager.GetGoodsItem(51)!, null);
        game.Run(0.5);
        Assert.True(game.IsOpen<WebPayViewDialog>());
        return Assert.Single(views.Made);
    }

    private sealed class TurningScreen : ITurningScreen
    {
        public List<ScreenOrientation> Turns { get; } = [];

        public void Turn(ScreenOrientation orientation) => Turns.Add(orientation);
    }

    private sealed class ScriptedWebViews : IWebViewPort
    {
        public List<ScriptedWebView> Made { get; } = [];

        public IWebView Create(WebViewOptions options)
        {
            var view = new ScriptedWebView();
            Made.Add(view);
            return view;
        }
    }

    /// <summary>
    /// Remembers the last address loaded and whether the game destroyed the view, and lets a test
    /// raise page messages by hand. SetFrame and Show do nothing, so placing and fading are not
    /// checked here.
    /// </summary>
    private sealed class ScriptedWebView : IWebView
    {
        public event Action<string>? PageStarted;
        public event Action<int, string>? PageFailed;
        public event Action<int, string>? PageFinished;
        public event Action<float>? ProgressChanged;
        public event Action<WebPageMessage>? MessageReceived;

        public Func<bool>? ClosingAsked { get; set; }
        public string Loaded { get; private set; } = "";
        public bool Destroyed { get; private set; }

        public void SetFrame(Rect screen) { }

        /// <summary>
        /// Plays a page that loads at once: started, full progress and finished with status 200 are
        /// all raised within the call, so only handlers attached before it hear them.
        /// </summary>
        public void Load(string url)
        {
            Loaded = url;
            PageStarted?.Invoke(url);
            ProgressChanged?.Invoke(1);
            PageFinished?.Invoke(200, url);
            // No test makes a page fail, so the event is only read here, which counts as a use of
            // it.
            _ = PageFailed;
        }

        public void Show(float fadeSeconds) { }

        public void Destroy() => Destroyed = true;

        public void Send(WebPageMessage message) => MessageReceived?.Invoke(message);

        /// <summary>
        /// With no handler set the answer is true, so a false answer shows that the dialog has set
        /// one.
        /// </summary>
        public bool AskToClose() => ClosingAsked?.Invoke() ?? true;
    }
}
