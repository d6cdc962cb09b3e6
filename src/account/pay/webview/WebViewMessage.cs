namespace UserLogin;

/// <summary>The result a payment page would report; nothing in the game fills one.</summary>
public sealed class WebViewMessage
{
    public string? type { get; init; }
    public string? ks { get; init; }
    public string? code { get; init; }
    public string? openUrl { get; init; }
}
