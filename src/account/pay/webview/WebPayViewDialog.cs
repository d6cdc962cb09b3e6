using Master;

namespace UserLogin;

/// <summary>
/// A payment page in a web view over the whole screen, in portrait while it is open; it listens to the page's
/// messages. Only the in-game payment road opens it.
/// </summary>
public sealed class WebPayViewDialog : SDialogX<WebPayViewDialog>
{
    private const float FadeSeconds = 0.4f;
    private const float RefitSeconds = 1;

    private bool _received;
    private string _openUrl = "";
    private UiObject? _webBox;
    private IWebView? webView;
    private bool _needClose;

    /// <summary>The page's result; the game's pages report none, so goods come through the reward poll.</summary>
    public WebViewMessage? message { get; set; }

    public string? code => message?.code;

    /// <summary>Gets the pay event of each page message that has one.</summary>
    public Action<string>? finishCallback { get; set; }

    /// <summary>A page message has arrived since the page last started.</summary>
    public bool received => _received;

    protected override void InitData(object?[] args) => _openUrl = TryGetArgs<string>(args, 0) ?? "";

    protected override void OnInit()
    {
        ScreenOrientationController.Instance.SwitchOrientation(ScreenOrientation.Portrait);
        SetContentWith(LoginUIManager.Package, "Webview弹窗", FixMode.Full);
    }

    protected override void OnEnter()
    {
        _webBox = contentPane.Find("webBox");
        webView = SystemBrowserWebView.Create(
            new(SpinnerText: "Loading", ScriptsOpenWindows: true, LinksOutside: true)
        );
        webView.PageStarted += url =>
        {
            Log.Debug("WebViewDialog--- 视图开始加载 => url:" + WebPayUtil.GetUrlHost(url));
            _received = false;
        };
        webView.PageFailed += (error, text) =>
        {
            Log.Debug($"WebViewDialog--- 网络加载出错 => errorCode:{error}，errorMessage:{text}");
            _received = false;
        };
        webView.PageFinished += (status, url) =>
        {
            Log.Debug($"WebViewDialog--- 加载完成 => statusCode:{status}，urlStr:{WebPayUtil.GetUrlHost(url)}");
            webView?.Show(FadeSeconds);
        };
        webView.ProgressChanged += progress => Log.Debug($"WebViewDialog--- 加载进度值回调 => progress:{progress}");
        webView.ClosingAsked = () =>
        {
            _needClose = true;
            return false;
        };
        webView.MessageReceived += OnMessage;
        FitFrame();
        webView.Load(_openUrl);
        tw.RunTween(contentPane, tw.Callback(RefitSeconds, FitFrame));
    }

    protected override void InitTouchListener() => AddButtonClick("btnClose", CloseView);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_needClose || !isOpen)
            return;
        _needClose = false;
        tw.RunTween(contentPane, tw.Callback(CloseView));
    }

    protected override void OnExit()
    {
        webView?.Destroy();
        webView = null;
    }

    private void OnMessage(WebPageMessage page)
    {
        _received = true;
        switch (PageMessages.Read(page, finishCallback))
        {
            case PageMessages.Outcome.Close:
                CloseView();
                break;
            case PageMessages.Outcome.Confirmed:
                WebPayManager.Instance.RequestRewardList();
                CloseView();
                break;
        }
    }

    private void CloseView()
    {
        ScreenOrientationController.Instance.SwitchOrientation(ScreenOrientation.LandscapeLeft);
        Close();
    }

    private void FitFrame()
    {
        if (_webBox is null || webView is null)
            return;
        webView.SetFrame(PageMessages.Frame(Camera.Main.ScreenSize, _webBox.Size.X, _webBox.Position.Y));
    }
}
