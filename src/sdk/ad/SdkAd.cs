/*
 * Translates each ad operation into one bridge call made of a command constant, a position id and,
 * where needed, a flag or a JSON text. Sdk.Do serves commands without an answer, Sdk.Is those
 * answered by a bool, and Sdk.GetInt the two counters, which take no position. No state is kept
 * and no filter is asked here; the AdPosition classes do that before they call.
 */
using static sdk.SdkConst;

namespace sdk.ad;

/// <summary>The ad commands, addressed by position id.</summary>
public static class SdkAd
{
    public static void LoadAd(int position) => Sdk.Do(AD_LOAD_AD, position);

    public static void LoadRewardAd(int position) => Sdk.Do(AD_LOAD_REWARD_AD, position);

    /// <summary>
    /// A null event is sent as "{}", because CheckToJson is an extension method that accepts null.
    /// This holds for each method here that takes an AdEvent.
    /// </summary>
    public static void Load2ShowRewardAd(int position, AdEvent? adEvent = null) =>
        Sdk.Do(AD_LOAD_2_SHOW_REWARD, position, strValue: adEvent.CheckToJson());

    /// <summary>
    /// The text is passed on as it is, so the caller builds the whole JSON, as BannerAd.Layout does
    /// with the event nested inside.
    /// </summary>
    public static void Load2ShowBanner(int position, string stringJson) =>
        Sdk.Do(AD_LOAD_2_SHOW_BANNER, position, strValue: stringJson);

    public static void Load2ShowNative(int position, string stringJson) =>
        Sdk.Do(AD_LOAD_2_SHOW_NATIVE, position, strValue: stringJson);

    /// <summary>
    /// FullAd passes this method as a delegate of type Func&lt;int, AdEvent, bool&gt;, as OpenAd
    /// and RewardAd do with theirs; another parameter, even an optional one, would break that
    /// conversion.
    /// </summary>
    public static bool ShowOrLoadAd(int position, AdEvent? adEvent = null) =>
        Sdk.Is(AD_SHOW_OR_LOAD_AD, position, adEvent.CheckToJson());

    public static bool ShowOpenAd(int position, AdEvent? adEvent = null) =>
        Sdk.Is(AD_SHOW_OPEN_AD, position, adEvent.CheckToJson());

    public static bool ShowAd(int position, AdEvent? adEvent = null) =>
        Sdk.Is(AD_SHOW_AD, position, adEvent.CheckToJson());

    public static bool ShowRewardAd(int position, AdEvent? adEvent = null) =>
        Sdk.Is(AD_SHOW_REWARD_AD, position, adEvent.CheckToJson());

    public static void SetBannerVisible(int position, bool isVisible) => Sdk.Do(AD_BANNER_VISIBLE, position, isVisible);

    public static void SetNativteVisible(int position, bool isVisible) =>
        Sdk.Do(AD_NATIVE_VISIBLE, position, isVisible);

    public static void UpdateNativeXyWh(int position, string stringJson) =>
        Sdk.Do(AD_NATIVE_UPDATE_XY_WH, position, strValue: stringJson);

    public static void CloseAd(int position, string stringJson) => Sdk.Do(AD_CLOSE_AD, position, strValue: stringJson);

    public static bool HadCache(int position) => Sdk.Is(AD_HAD_CACHE, position);

    public static bool IsNativeAdFillView(int position) => Sdk.Is(AD_NATIVE_AD_IS_FILL_VIEW, position);

    public static void AdPageShow(int position, AdEvent? adEvent = null) =>
        Sdk.Do(AD_AD_PAGE_SHOW, position, strValue: adEvent.CheckToJson());

    public static void AdPageClick(int position, AdEvent? adEvent = null) =>
        Sdk.Do(AD_AD_PAGE_CLICK, position, strValue: adEvent.CheckToJson());

    public static int GetFullAdTimes() => Sdk.GetInt(AD_FULL_AD_TIMES);

    public static int GetRewardAdTimes() => Sdk.GetInt(AD_REWARD_AD_TIMES);
}
