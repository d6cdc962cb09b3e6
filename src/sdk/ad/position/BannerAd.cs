/*
 * Loads a banner on its first permitted show and from then on only switches its visibility.
 * SetVisible goes through InlineAd.ChangeVisibility, which asks the filters and calls back Show or
 * Hide. Margins and event travel only with that first load, so setMargin has to come before it.
 */
using System.Text.Json.Nodes;
using sdk.ad.filter;
using sdk.utils;

namespace sdk.ad.position;

/// <summary>A strip at the top or the bottom of the screen.</summary>
public class BannerAd(string name, int positionId, bool isTop) : InlineAd(name, positionId)
{
    private bool _hasLoading;
    private int _marginLeft;
    private int _marginRight;
    private int _marginTop;
    private int _marginBottom;

    public override string LogTag() => Tag(nameof(BannerAd));

    public override BannerAd AddAdFilter(params IAdFilter[] adFilter) => (BannerAd)base.AddAdFilter(adFilter);

    public void setMargin(int left, int top, int right, int bottom) =>
        (_marginLeft, _marginTop, _marginRight, _marginBottom) = (left, top, right, bottom);

    /// <summary>
    /// The event is named inside the lambda, so a refused or repeated call leaves the caller's
    /// event untouched.
    /// </summary>
    public void SetVisible(bool visible, AdEvent? adEvent = null) =>
        ChangeVisibility(visible, () => Show(Named(adEvent)), Hide);

    private void Show(AdEvent adEvent)
    {
        // _hasLoading stays true after the first show, and hiding does not clear it, so a banner
        // shown again sends no second load.
        if (!_hasLoading)
            SdkAd.Load2ShowBanner(PositionId, Layout(adEvent).ToIndentedText());
        _hasLoading = true;
        SdkAd.SetBannerVisible(PositionId, true);
    }

    private void Hide()
    {
        SdkLog.Log(LogTag(), "SetBannerVisible: false");
        SdkAd.SetBannerVisible(PositionId, false);
    }

    private JsonObject Layout(AdEvent adEvent) =>
        new()
        {
            ["isTop"] = isTop,
            ["marginLeft"] = _marginLeft,
            ["marginRight"] = _marginRight,
            ["marginTop"] = _marginTop,
            ["marginBottom"] = _marginBottom,
            ["event"] = adEvent.ToJson(),
        };
}
