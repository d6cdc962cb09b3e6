using System.Text.RegularExpressions;
using Master;

namespace UserLogin;

/// <summary>Small address and number helpers of the store.</summary>
public static partial class WebPayUtil
{
    [GeneratedRegex(@"(^|&)?(\w+)=([^&]+)(&|$)?")]
    private static partial Regex Parameter { get; }

    /// <summary>The value of the first parameter of that name, or the empty text.</summary>
    public static string GetParameterUrl(string url, string paraName) =>
        Parameter.Matches(url).FirstOrDefault(match => match.Groups[2].Value == paraName)?.Groups[3].Value ?? "";

    public static string? GetUrlHost(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.Host : null;

    /// <summary>The parameter "host", unescaped and without "https://".</summary>
    public static string? GetParameterTssUrl(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        try
        {
            string host = Uri.UnescapeDataString(GetParameterUrl(url, "host"));
            return host == "" ? host : host.Replace("https://", "", StringComparison.Ordinal);
        }
        catch (UriFormatException failure)
        {
            Util.LogError("解析url参数错误", failure.Message);
            return null;
        }
    }

    /// <summary>The price text of the shop page: two decimals.</summary>
    public static string NumberToString(double v) => Util.NumberToString(v + 0.00000001, 2, isTrimZero: false);
}
