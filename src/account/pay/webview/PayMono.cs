namespace UserLogin;

/// <summary>Downloads the pay channels' icons. Certificates are checked; only a loopback host is asked over plain HTTP.</summary>
public sealed class PayMono : Component
{
    private const float TimeoutSeconds = 15;

    private static readonly PerRun<Holder> last = new(() => new());

    public PayMono() => last.Value.instance = this;

    /// <summary>The last one made; made on the store's object when there is none.</summary>
    public static PayMono Instance => last.Value.instance ?? WebPayManager.Instance.Node.Add(new PayMono());

    /// <summary>Shows the picture at an address given without its scheme in a loader.</summary>
    public static void LoadPayIcon(string url, UiLoader loader) =>
        LoadPayIcon(url, picture => loader.Picture = picture);

    /// <summary>Hands the picture at an address given without its scheme to a callback; a failure is only logged.</summary>
    public static void LoadPayIcon(string url, Action<Picture> callback) =>
        Instance.Run(Instance.LoadImageFromURL(url, callback));

    public IEnumerator<Wait> LoadImageFromURL(string url, UiLoader loader) =>
        LoadImageFromURL(url, picture => loader.Picture = picture);

    /// <summary>The download as a routine that is not started.</summary>
    public IEnumerator<Wait> LoadImageFromURL(string url, Action<Picture> callback)
    {
        string address = AddressOf(url);
        var call = HttpCall.Get(address, TimeoutSeconds);
        yield return call.Done;
        if (!call.Succeeded)
        {
            Log.Error("Error: " + call.Error);
            yield break;
        }
        if (DownloadedPicture.Decode(address, call.Body) is { } picture)
            callback(picture);
        else
            Log.Error("Error: the icon at " + address + " is no picture.");
    }

    /// <summary>"https://" and the address; "http://" for a host of this machine, which has no certificate.</summary>
    public static string AddressOf(string url)
    {
        bool loopback = Uri.TryCreate("http://" + url, UriKind.Absolute, out var plain) && plain.IsLoopback;
        return (loopback ? "http://" : "https://") + url;
    }

    private sealed class Holder
    {
        public PayMono? instance;
    }
}
