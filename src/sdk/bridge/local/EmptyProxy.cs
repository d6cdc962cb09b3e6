using System.Text.Json.Nodes;

namespace sdk.bridge;

/// <summary>The fallback with neutral answers, for when no other bridge can be created.</summary>
public sealed class EmptyProxy() : LocalBridge(tables.Value)
{
    private static readonly PerRun<LocalTables> tables = new(() =>
        new()
        {
            _testConfig = LocalTables.TestSwitches(on: false),
            _testJson = LocalTables.AbValues(on: false),
            AppName = Deployment.PlaceholderAppName,
            ConfirmsFullAds = false,
            OffersGameFun = false,
        }
    );

    public static EmptyProxy Create() => new();

    public static JsonObject GetTestJson() => tables.Value._testJson;

    public static void SetTestJson(JsonObject abValues) => tables.Value._testJson = abValues;
}
