using sdk.utils;

namespace sdk;

/// <summary>The switches for diagnostic output, read from the bridge's test configuration.</summary>
public static class SdkTest
{
    private static readonly PerRun<State> state = new(() => new());

    public static bool NeedLog => state.Value.NeedLog;

    public static bool TestMode => state.Value.TestMode;

    /// <summary>The log switch of the layers above the SDK. <see cref="Init"/> sets it from the other two.</summary>
    public static ref bool IsLog => ref state.Value.IsLog;

    public static void Init()
    {
        var switches = state.Value;
        switches._testConfig = Sdk.GetString(SdkConst.TEST_CONFIG);
        switches.NeedLog |= GetTest("orrinlog", false) || GetTest("log", false);
        switches.TestMode |= GetTest("TestMode", false) || GetTest("testmode", false);
        SdkLog.Log("testConfig--", switches._testConfig, $"NeedLog={NeedLog}", $"TestMode={TestMode}");
        IsLog = TestMode || NeedLog;
    }

    /// <summary>
    /// A member of the test configuration. One that is merely absent reads as the type's empty value;
    /// <paramref name="defaultVal"/> is for a configuration or a value that cannot be read.
    /// </summary>
    public static T? GetTest<T>(string? testKey, T? defaultVal)
    {
        var config = state.Value._testConfig;
        if (string.IsNullOrEmpty(config) || string.IsNullOrEmpty(testKey))
            return defaultVal;

        try
        {
            return SdkJson.ParseObject(config)[testKey].ConvertTo<T>();
        }
        catch (Exception)
        {
            return defaultVal;
        }
    }

    public static bool IsNeedLog() => NeedLog;

    public static void SetOrrinLog(bool isLog)
    {
        state.Value.NeedLog = isLog;
        Sdk.Set(SdkConst.ORRIN_LOG, boolValue: isLog);
    }

    public static void SetTestMode(bool isTestMode)
    {
        state.Value.TestMode = isTestMode;
        Sdk.Set(SdkConst.TEST_MODE, boolValue: isTestMode);
    }

    private sealed class State
    {
        public string? _testConfig;
        public bool NeedLog;
        public bool TestMode;
        public bool IsLog;
    }
}
