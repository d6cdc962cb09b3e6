/*
 * Spaces shows by counting refused chances in a saved record: OnShow sets it to 0, each refusal
 * adds one, and once it reaches the target chances pass until the next show.
 */
using sdk.ad.position;

namespace sdk.ad.filter;

/// <summary>After each show, refuses a number of chances.</summary>
public sealed class AdFilterCount(string name, string? abKey, int defaultIntervalCount, bool needResetEverDay)
    : RecordedAdFilter("AdFilter_Count__" + name, abKey, defaultIntervalCount, needResetEverDay)
{
    private const int NeverShown = -1;

    public override void OnShow(AdPosition ad)
    {
        SdkLog.Log(ad.LogTag(), "AdFilterCount:OnShow()");
        Store(0);
    }

    protected override bool Passes(AdPosition ad)
    {
        if (Target <= 0)
            return PassWithoutTarget(ad);

        var refused = Prefs.GetInt(GetRecordKey(), NeverShown);
        if (refused == NeverShown)
            return Verdict(ad, true, "(Never)", "---target:", Target);

        if (refused < Target)
            Store(refused + 1);
        // With a target of 2, the chances after a show read 0, 1 and 2: refuse, refuse, pass. The
        // verdict uses the value read before the increment.
        return Verdict(ad, refused >= Target, "---hasCount:", refused, "---target:", Target);
    }

    protected override void ClearRecord() => Store(NeverShown);
}
