namespace sdk.bridge;

/// <summary>Selects the bridge once, then logs each call and forwards it. Main thread only.</summary>
public static partial class Mgr
{
    private static readonly PerRun<State> state = new(() => new());

    public static bool IsEmptyPackage => GetBridge() is EmptyProxy;

    public static IBridge GetBridge() => GetBridge(FixedAndroidProxy.Create);

    /// <summary>The selected bridge. If there is none yet, <paramref name="create"/> makes it.</summary>
    public static IBridge GetBridge(Func<IBridge?> create) =>
        state.Value._bridge ??= TryCreate(create) ?? EmptyProxy.Create();

    public static void On(string key, int intValue, string strValue)
    {
        SdkLog.Log("[On]--", key, "--", intValue, "--", strValue);
        GetBridge().On(key, intValue, strValue);
    }

    public static void Do(string key, int intValue, bool boolValue, string strValue)
    {
        SdkLog.Log("[Do]--", key, "--", intValue, "--", boolValue, "--", strValue);
        GetBridge().Do(key, intValue, boolValue, strValue);
    }

    public static bool Is(string key, int intValue, string strValue) =>
        Logged("[Is]--", key, intValue, strValue, GetBridge().Is(key, intValue, strValue));

    public static bool Jump(string key, string strValue, int intValue) =>
        Logged("[Jump]--", key, strValue, intValue, GetBridge().Jump(key, strValue, intValue));

    public static void Set(string key, int intValue, bool boolValue, string strValue, object? anyObject)
    {
        // On iPhone the logger itself prints through this key.
        if (key != SdkConst.PRINT_LOG)
            SdkLog.Log("[Set]--", key, "--", intValue, "--", boolValue, "--", strValue, "--", anyObject);
        GetBridge().Set(key, intValue, boolValue, strValue, anyObject);
    }

    public static int GetInt(string key, int intValue, string strValue) =>
        Logged("[GetInt]--", key, intValue, strValue, GetBridge().GetInt(key, intValue, strValue));

    public static string GetString(string key, int intValue, string strValue) =>
        Logged("[GetString]--", key, intValue, strValue, GetBridge().GetString(key, intValue, strValue));

    public static long GetLong(string key, int intValue, string strValue) =>
        Logged("[GetLong]--", key, intValue, strValue, GetBridge().GetLong(key, intValue, strValue));

    public static float GetFloat(string key, int intValue, string strValue) =>
        Logged("[GetFloat]--", key, intValue, strValue, GetBridge().GetFloat(key, intValue, strValue));

    public static double GetDouble(string key, int intValue, string strValue) =>
        Logged("[GetDouble]--", key, intValue, strValue, GetBridge().GetDouble(key, intValue, strValue));

    public static object? GetObject(string key, int intValue, string strValue)
    {
        var answer = GetBridge().GetObject(key, intValue, strValue);
        Logged("[GetObject]--", key, intValue, strValue, answer ?? "null");
        return answer;
    }

    private static T Logged<T>(string kind, string key, object first, object second, T answer)
    {
        SdkLog.Log(kind, key, "--", first, "--", second, "=>", answer);
        return answer;
    }

    private static IBridge? TryCreate(Func<IBridge?> create)
    {
        try
        {
            return create();
        }
        catch (Exception)
        {
            // The start-up warns that the fallback is in use.
            return null;
        }
    }

    private sealed class State
    {
        public IBridge? _bridge;
    }
}
