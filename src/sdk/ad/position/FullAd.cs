/*
 * Asks only the VIP filters before loading and all filters before showing, because asking the
 * others moves their records and a preload would use up chances.
 */
using sdk.ad.filter;

namespace sdk.ad.position;

/// <summary>A full-screen ad between two activities.</summary>
public class FullAd(string name, int positionId) : CoveringAd(name, positionId)
{
    public static int GetFullAdTimes() => SdkAd.GetFullAdTimes();

    public override string LogTag() => Tag(nameof(FullAd));

    public override FullAd AddAdFilter(params IAdFilter[] adFilter) => (FullAd)base.AddAdFilter(adFilter);

    public override bool CheckFilter4Load() => PassesVipFilters();

    public bool PreShow(AdEvent? adEvent = null)
    {
        // The page is reported even if the load is then refused.
        SdkAd.AdPageShow(PositionId, Named(adEvent));
        return LoadIfAllowed();
    }

    public bool CheckShow(Action? closeAction = null, AdEvent? adEvent = null) =>
        ShowIf(CheckFilter4Show(), SdkAd.ShowOrLoadAd, closeAction, adEvent);
}
