using System.Globalization;
using sdk.ad.position;
using sdk.utils;

namespace sdk.ad.filter;

/// <summary>Keeps a number of seconds between two shows.</summary>
public sealed class AdFilterTime(string name, string? abKey, int defaultTimeInterval, bool needResetEverDay)
    : RecordedAdFilter("AdFilter_Time__" + name, abKey, defaultTimeInterval, needResetEverDay)
{
    private const string NeverShown = "0";

    public override void OnShow(AdPosition ad)
    {
        SdkLog.Log(ad.LogTag(), "AdFilterTime:,OnShow()");
        Store(UnixTime.NowMilliseconds.ToString(CultureInfo.InvariantCulture));
    }

    protected override bool Passes(AdPosition ad)
    {
        var lastShow = long.Parse(Prefs.GetString(GetRecordKey(), NeverShown), CultureInfo.InvariantCulture);
        if (Target <= 0)
            return PassWithoutTarget(ad);

        // Either direction counts, so that a clock set back does not block the slot until it has caught up.
        var seconds = Math.Abs(UnixTime.NowMilliseconds - lastShow) / TimeSpan.MillisecondsPerSecond;
        return Verdict(ad, seconds >= Target, "---hasTime:", seconds, "'s", "---target：", Target, "'s");
    }

    protected override void ClearRecord() => Store(NeverShown);
}
