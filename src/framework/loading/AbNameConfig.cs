using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Master;

/// <summary>
/// Gives asset bundles file names that do not reveal their contents. The naming key travels in the name of a text
/// resource, enciphered under the setting "bundle_build_key". This obscures; it does not protect.
/// </summary>
public static partial class AbNameConfig
{
    private const string SharedKeyName = "main_tea_key";

    private static readonly PerRun<Dictionary<string, string>> _finalNames = new(() => []);

    /// <summary>The naming key, or null if its resource is missing or was made with another build key.</summary>
    public static byte[]? mainTeaKey
    {
        get
        {
            if (!ShareObject.Has(SharedKeyName) && FindEncipheredKey() is { } enciphered)
                ShareObject.Add(SharedKeyName, MainTea.Decrypt(enciphered, Settings.Get("bundle_build_key")));
            return ShareObject.Get(SharedKeyName) as byte[];
        }
    }

    /// <summary>The file name, without extension, of the bundle with a logical name.</summary>
    /// <exception cref="InvalidOperationException">There is no naming key.</exception>
    public static string GetName(string abName)
    {
        if (_finalNames.Value.TryGetValue(abName, out string? name))
            return name;
        byte[] key = mainTeaKey ?? throw new InvalidOperationException("There is no key to name bundles with.");
        return _finalNames.Value[abName] = BytesToHexString(MD5.HashData(MainTea.Encrypt(abName, key)));
    }

    public static string NameWithExt(string abName) => abName + AssetBundle.Extension;

    public static string BytesToHexString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    private static byte[]? FindEncipheredKey() =>
        LoadManager
            .LoadAll<TextAsset>("")
            .Where(text => KeyResourceName().IsMatch(text.Name))
            .Select(text => Convert.FromHexString([.. text.Name.Where(char.IsAsciiHexDigit)]))
            .FirstOrDefault();

    /// <summary>Forty hexadecimal digits with two marker letters among them.</summary>
    [GeneratedRegex("^[0-9a-f]{7}k[0-9a-f]{21}y[0-9a-f]{12}$")]
    private static partial Regex KeyResourceName();
}
