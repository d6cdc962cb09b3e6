using sdk.bridge;
using sdk.bridge.android;

namespace sdk;

/// <summary>The one doorway to the publisher's services. Every call is a key of <see cref="SdkConst"/>.</summary>
public static partial class Sdk
{
    public const string Version = "SDK_18.1.0";

    public static bool IsEmptyPackage => Mgr.IsEmptyPackage;

    /// <summary>Starts the SDK; called once, before the game's first scene runs.</summary>
    public static void OnGameInit()
    {
        var bridge = Mgr.GetBridge();
        SdkTest.Init();
        SdkAb.Init();

        var versionLine = $"{bridge.GetType().Name}--Version:{Version}";
        if (bridge is DefaultProxy or EmptyProxy)
            Tillbrook.Engine.Log.Warning(versionLine);
        else
            SdkLog.Log(versionLine);

        AndroidClass.Log();
        On(SdkConst.GAME_INIT);
    }

    public static void Log(object? message) => SdkLog.Log(message);

    public static void On(string key, int intValue = 0, string strValue = "") => Mgr.On(key, intValue, strValue);

    public static void Do(string key, int intValue = 0, bool boolValue = false, string strValue = "") =>
        Mgr.Do(key, intValue, boolValue, strValue);

    public static bool Is(string key, int intValue = 0, string strValue = "") => Mgr.Is(key, intValue, strValue);

    public static bool Jump(string key, string strValue = "", int intValue = 0) => Mgr.Jump(key, strValue, intValue);

    public static void Set(
        string key,
        int intValue = 0,
        bool boolValue = false,
        string strValue = "",
        object? anyObject = null
    ) => Mgr.Set(key, intValue, boolValue, strValue, anyObject);

    public static int GetInt(string key, int intValue = 0, string strValue = "") => Mgr.GetInt(key, intValue, strValue);

    public static string GetString(string key, int intValue = 0, string strValue = "") =>
        Mgr.GetString(key, intValue, strValue);

    public static long GetLong(string key, int intValue = 0, string strValue = "") =>
        Mgr.GetLong(key, intValue, strValue);

    public static float GetFloat(string key, int intValue = 0, string strValue = "") =>
        Mgr.GetFloat(key, intValue, strValue);

    public static double GetDouble(string key, int intValue = 0, string strValue = "") =>
        Mgr.GetDouble(key, intValue, strValue);

    public static object? GetObject(string key, int intValue = 0, string strValue = "") =>
        Mgr.GetObject(key, intValue, strValue);
}
