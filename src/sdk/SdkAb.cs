using sdk.utils;

namespace sdk;

/// <summary>Reads the remotely controlled A/B values and the network time.</summary>
public static class SdkAb
{
    public const string FUN_RATE_SWITCH = "fun_rate_switch";
    public const string FUNC_STATUS = "func_status";

    private static readonly PerRun<State> state = new(() => new());

    public static void Init()
    {
        if (state.Value._onAction != null)
            return;

        Sdk.addAction(state.Value._onAction = OnAction);
        RefreshAllowGameFun();
    }

    public static string GetAbStringValue(string key, string defaultValue) =>
        Sdk.GetString(SdkConst.AB_STRING_VALUE, strValue: key) is { Length: > 0 } value ? value : defaultValue;

    public static int GetAbIntValue(string key, int defaultValue) =>
        Sdk.GetInt(SdkConst.AB_INT_VALUE, strValue: key) is var value and not SdkConst.DEFAULT_INT
            ? value
            : defaultValue;

    public static float GetAbFloatValue(string key, float defaultValue) =>
        Sdk.GetFloat(SdkConst.AB_FLOAT_VALUE, strValue: key) is var value and not SdkConst.DEFAULT_FLOAT
            ? value
            : defaultValue;

    public static bool GetAbBooleanValue(string key) => Sdk.Is(SdkConst.AB_BOOLEAN_VALUE, strValue: key);

    public static bool IsRateOpen() => GetAbBooleanValue(FUN_RATE_SWITCH);

    public static bool AllowGameFun() => state.Value._allowGameFun;

    public static bool HadInitNtpTime() => state.Value._hadInitNtpTime || Sdk.Is(SdkConst.AB_HAS_INIT_NTP_TIME);

    /// <summary>The network time in Unix milliseconds, or -1 when the bridge has none.</summary>
    public static long GetCurrentNtpTime() => Sdk.GetLong(SdkConst.AB_NTP_TIME);

    public static void AddAbListener(Action action) => state.Value._abActions.Add(action);

    public static void RemoveAbListener(Action action) => state.Value._abActions.Remove(action);

    public static void AddNtpListener(Action action) => state.Value._ntpActions.Add(action);

    public static void RemoveNtpListener(Action action) => state.Value._ntpActions.Remove(action);

    /// <summary>The bridge listener; it may be called on any thread.</summary>
    public static void OnAction(string key, int intValue, string strValue) => Loom.QueueOnMainThread(() => Handle(key));

    private static void Handle(string key)
    {
        if (key.Matches(SdkConst.AB_ON_SUCCESS))
        {
            RefreshAllowGameFun();
            state.Value._abActions.CallAll(action => action());
        }
        else if (key.Matches(SdkConst.AB_ON_CURRENT_SERVER_TIME))
        {
            state.Value._hadInitNtpTime = true;
            state.Value._ntpActions.CallAll(action => action());
        }
    }

    private static void RefreshAllowGameFun() => state.Value._allowGameFun = Sdk.Is(SdkConst.ALLOW_GAME_FUN);

    private sealed class State
    {
        public readonly ListenerList<Action> _abActions = new();
        public readonly ListenerList<Action> _ntpActions = new();
        public SdkAction.OnAction? _onAction;
        public bool _allowGameFun;
        public bool _hadInitNtpTime;
    }
}
