using System.Text;

namespace Master;

/// <summary>The form in which the framework stores records: Base64 of UTF-8 text.</summary>
internal static class Base64Text
{
    public static string Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string Decode(string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));
}
