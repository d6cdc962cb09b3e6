namespace UserLogin;

/// <summary>A message that a page sends to the game: a path, a scheme and string arguments.</summary>
public sealed record WebPageMessage(string Path, string Scheme, IReadOnlyDictionary<string, string> Args);

/// <summary>What a web view is asked to allow.</summary>
/// <param name="ThirdPartyCookies">Cookies from other sites.</param>
/// <param name="InlineMedia">Media that plays inside the page.</param>
/// <param name="SpinnerText">The text of the spinner shown while a page loads; null for none.</param>
/// <param name="ScriptsOpenWindows">Page scripts may open windows.</param>
/// <param name="LinksOutside">Links the user clicks open in the system browser.</param>
public sealed record WebViewOptions(
    bool ThirdPartyCookies = true,
    bool InlineMedia = true,
    string? SpinnerText = null,
    bool ScriptsOpenWindows = false,
    bool LinksOutside = false
);

/// <summary>An embedded web view. Its events come on the main thread. Certificates are checked for every host.</summary>
public interface IWebView
{
    event Action<string>? PageStarted;
    event Action<int, string>? PageFailed;
    event Action<int, string>? PageFinished;
    event Action<float>? ProgressChanged;
    event Action<WebPageMessage>? MessageReceived;

    /// <summary>Asked when the view's own back action wants to close it; false keeps it open.</summary>
    Func<bool>? ClosingAsked { get; set; }

    /// <summary>The part of the screen it covers, in pixels.</summary>
    void SetFrame(Rect screen);

    void Load(string url);

    void Show(float fadeSeconds);

    void Destroy();
}

/// <summary>The host's web views. A host without this port hands pages to the system browser.</summary>
public interface IWebViewPort
{
    IWebView Create(WebViewOptions options);
}

/// <summary>The desktop's web view: there is none inside the window, so the page opens in the system browser.</summary>
public sealed class SystemBrowserWebView : IWebView
{
    // The browser tells nothing back.
    public event Action<string>? PageStarted
    {
        add { }
        remove { }
    }

    public event Action<int, string>? PageFailed;

    public event Action<int, string>? PageFinished
    {
        add { }
        remove { }
    }

    public event Action<float>? ProgressChanged
    {
        add { }
        remove { }
    }

    public event Action<WebPageMessage>? MessageReceived
    {
        add { }
        remove { }
    }

    public Func<bool>? ClosingAsked { get; set; }

    /// <summary>The port's view, or this one when the host has no port.</summary>
    public static IWebView Create(WebViewOptions options) =>
        Game.Port<IWebViewPort>()?.Create(options) ?? new SystemBrowserWebView();

    public void SetFrame(Rect screen) { }

    public void Load(string url)
    {
        if (Device.OpenPage(url))
            return;
        // Nothing can be shown, so the error goes the way a view's would.
        PageFailed?.Invoke(0, "Only web pages can be opened.");
    }

    public void Show(float fadeSeconds) { }

    public void Destroy() { }
}
