using sdk.utils;
using static sdk.SdkConst;

namespace sdk.bridge;

/// <summary>Stands in for the native SDK: answers from tables, and reports every ad as shown to its end.</summary>
public abstract class LocalBridge : IBridge
{
    private static readonly string[] GameFunSwitches =
    [
        LocalTables.LuckyGoldSwitch,
        LocalTables.GameGoldSwitch,
        "value_state",
        "zs_k",
    ];
    private static readonly string[] PlainShow = [AD_ON_AD_SHOW, AD_ON_AD_CLOSED];
    private static readonly string[] RewardedShow =
    [
        AD_ON_AD_SHOW,
        AD_ON_AD_VIDEO_STARTED,
        AD_ON_AD_VIDEO_COMPLETE,
        AD_ON_AD_REWARD_VERIFY,
        AD_ON_AD_CLOSED,
    ];

    private readonly LocalTables tables;
    private int fullAdTimes;
    private int rewardAdTimes;

    private protected LocalBridge(LocalTables tables) => this.tables = tables;

    public BridgeListeners Listeners { get; } = new();

    public void On(string key, int intValue, string strValue) { }

    public void Do(string key, int intValue, bool boolValue, string strValue)
    {
        if (key == AD_LOAD_2_SHOW_REWARD)
            ShowRewarded(intValue);
    }

    public bool Is(string key, int intValue, string strValue)
    {
        switch (key)
        {
            case AD_SHOW_OR_LOAD_AD:
                fullAdTimes++;
                Report(PlainShow, intValue);
                return tables.ConfirmsFullAds;
            case AD_SHOW_OPEN_AD or AD_SHOW_AD:
                Report(PlainShow, intValue);
                return true;
            case AD_SHOW_REWARD_AD:
                ShowRewarded(intValue);
                return true;
            case ALLOW_GAME_FUN:
                return tables.OffersGameFun && GameFunSwitches.Any(IsSwitchedOn);
            case AB_BOOLEAN_VALUE:
                return IsSwitchedOn(strValue);
            default:
                return key is AD_HAD_CACHE or NETWORK_OK or SDK_READY or AB_HAS_INIT_NTP_TIME;
        }
    }

    public virtual bool Jump(string key, string strValue, int intValue) => true;

    public void Set(string key, int intValue, bool boolValue, string strValue, object? anyObject) { }

    public int GetInt(string key, int intValue, string strValue) =>
        key switch
        {
            AD_REWARD_AD_TIMES => rewardAdTimes,
            AD_FULL_AD_TIMES => fullAdTimes,
            AB_INT_VALUE => AbValue(strValue, DEFAULT_INT),
            _ => DEFAULT_INT,
        };

    public string GetString(string key, int intValue, string strValue) =>
        key switch
        {
            TEST_CONFIG => tables._testConfig.ToIndentedText(),
            SYS_LANGUAGE_CODE => "en",
            SYS_COUNTRY_CODE or AB_NTP_COUNTRY_CODE => "US",
            APP_NAME => tables.AppName,
            EMAIL => Deployment.PlaceholderMail,
            HOST => tables.Host,
            HEADER => tables.Header,
            AB_STRING_VALUE => AbValue(strValue, DEFAULT_STRING),
            JSON_NAME => tables.ConfigJson,
            _ => DEFAULT_STRING,
        };

    public long GetLong(string key, int intValue, string strValue) =>
        key == AB_NTP_TIME ? UnixTime.NowMilliseconds : DEFAULT_LONG;

    public float GetFloat(string key, int intValue, string strValue) =>
        key == AB_FLOAT_VALUE ? AbValue(strValue, DEFAULT_FLOAT) : DEFAULT_FLOAT;

    public double GetDouble(string key, int intValue, string strValue) => DEFAULT_DOUBLE;

    public object? GetObject(string key, int intValue, string strValue) => null;

    private T AbValue<T>(string name, T missing) =>
        tables._testJson[name] is { } value ? value.ConvertTo<T>()! : missing;

    private bool IsSwitchedOn(string name) => AbValue(name, DEFAULT_INT) == 1;

    private void ShowRewarded(int position)
    {
        rewardAdTimes++;
        Report(RewardedShow, position);
    }

    private void Report(string[] callbacks, int position) =>
        Listeners._onActions.CallAll(listener =>
        {
            foreach (var callback in callbacks)
                listener(callback, position, "");
        });
}
