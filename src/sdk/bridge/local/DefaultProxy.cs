using System.Text.Json.Nodes;
using sdk.utils;

namespace sdk.bridge;

/// <summary>The local bridge of a test product, with every test switch on.</summary>
public sealed class DefaultProxy() : LocalBridge(tables.Value)
{
    private const int HeaderProductId = 210;

    private static readonly PerRun<LocalTables> tables = new(() =>
        new()
        {
            _testConfig = LocalTables.TestSwitches(on: true),
            _testJson = LocalTables.AbValues(on: true),
            AppName = Deployment.PlaceholderAppName,
            Host = Deployment.TestHost,
            Header = DeviceHeader.For(HeaderProductId).ToCompactText(),
            ConfigJson = ProductConfig.Test().ToCompactText(),
        }
    );

    public static DefaultProxy Create() => new();

    public static JsonObject GetTestJson() => tables.Value._testJson;

    public static void SetTestJson(JsonObject abValues) => tables.Value._testJson = abValues;
}
