using System.Text.Json.Nodes;
using sdk.utils;

namespace sdk.bridge;

/// <summary>The bridge that the game runs on: this product's tables, and its privacy and terms pages.</summary>
public sealed class FixedAndroidProxy() : LocalBridge(tables.Value)
{
    private static readonly PerRun<LocalTables> tables = new(() =>
        new()
        {
            _testConfig = LocalTables.TestSwitches(on: false),
            _testJson = LocalTables.AbValues(on: true),
            AppName = ProductConfig.Title,
            Host = Deployment.TestHost,
            Header = DeviceHeader.For(ProductConfig.ProductId).ToCompactText(),
            ConfigJson = ProductConfig.Release().ToCompactText(),
        }
    );

    private string _privacyUrl = "";
    private string _termsOfUsUrl = "";

    public static FixedAndroidProxy Create() => new();

    public static JsonObject GetTestJson() => tables.Value._testJson;

    public static void SetTestJson(JsonObject abValues) => tables.Value._testJson = abValues;

    public override bool Jump(string key, string strValue, int intValue)
    {
        if (key == SdkConst.PRIVACY_CENTER)
            OpenPage(() => _privacyUrl);
        else if (key == SdkConst.TERMS_USE)
            OpenPage(() => _termsOfUsUrl);
        return true;
    }

    private void OpenPage(Func<string> address)
    {
        if (address() == "")
            LoadUrl();
        Device.OpenPage(address());
    }

    private void LoadUrl()
    {
        var config = SdkJson.ParseObject(Sdk.GetString(SdkConst.JSON_NAME));
        _privacyUrl = (string?)config[ProductConfig.PrivacyMember] ?? "";
        _termsOfUsUrl = (string?)config[ProductConfig.TermsMember] ?? "";
    }
}
