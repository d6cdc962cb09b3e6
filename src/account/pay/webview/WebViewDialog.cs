namespace UserLogin;

/// <summary>The payment web view on the engine's own widgets, kept once per run; nothing in the game opens it.</summary>
public sealed class WebViewDialog : Component
{
    private static readonly PerRun<Holder> holder = new(() => new());

    private IWebView? webView;
    private bool _needClose;
    private bool _onClose = true;
    private string _openUrl = "";
    private Action<string>? _finishCallback;

    public static WebViewDialog? instance => holder.Value.instance;

    /// <summary>The panel that is shown while a page is open.</summary>
    public required Node webViewUI { get; init; }

    /// <summary>The part of the panel that the page covers.</summary>
    public required Node webBox { get; init; }
    public required Button btnClose { get; init; }

    /// <summary>A page message has arrived since the page last started.</summary>
    public bool received { get; private set; }

    /// <summary>The page's key; nothing reads it.</summary>
    public string _ks { get; private set; } = "";

    public string openUrl => _openUrl;

    public void Open(string url, Action<string>? callback)
    {
        ScreenOrientationController.Instance.SwitchOrientation(ScreenOrientation.Portrait);
        webViewUI.Active = true;
        (_onClose, _openUrl, _finishCallback) = (false, url, callback);
        webView = SystemBrowserWebView.Create(new());
        webView.PageStarted += _ => received = false;
        webView.PageFailed += (_, _) => received = false;
        webView.ClosingAsked = () =>
        {
            _needClose = true;
            return false;
        };
        webView.MessageReceived += OnMessage;
        var box = webBox.WorldBox;
        webView.SetFrame(new Rect(Camera.Main.ToScreen(box.Min), Camera.Main.ToScreen(box.Max)));
        webView.Load(url);
    }

    /// <summary>Closes once per opening.</summary>
    public void CloseUI()
    {
        if (_onClose)
            return;
        _onClose = true;
        ScreenOrientationController.Instance.SwitchOrientation(ScreenOrientation.LandscapeLeft);
        webView?.Destroy();
        webView = null;
        webViewUI.Active = false;
    }

    public void OnCloseWebView() => CloseUI();

    protected override void OnCreate()
    {
        if (holder.Value.instance is { Node.IsLive: true })
        {
            Node.Destroy();
            return;
        }
        holder.Value.instance = this;
        btnClose.Clicked += CloseUI;
    }

    protected override void OnUpdate()
    {
        if (!_needClose)
            return;
        _needClose = false;
        CloseUI();
    }

    private void OnMessage(WebPageMessage page)
    {
        received = true;
        if (PageMessages.Read(page, _finishCallback) != PageMessages.Outcome.Nothing)
            CloseUI();
    }

    private sealed class Holder
    {
        public WebViewDialog? instance;
    }
}
