/*
 * Counts each check in a saved record and passes once the count read before the increment reaches
 * the target; with a target of 2, checks read 0, 1, 2 and the third passes.
 */
using sdk.ad.position;

namespace sdk.ad.filter;

/// <summary>Refuses the first few chances and passes all later ones.</summary>
public sealed class AdFilterFirstNoShow(string name, string? abKey, int defaultNoShowTimes, bool needResetEverDay)
    : RecordedAdFilter("AdFilter_First__" + name, abKey, defaultNoShowTimes, needResetEverDay)
{
    protected override bool Passes(AdPosition ad)
    {
        var seen = Prefs.GetInt(GetRecordKey());
        Store(seen + 1);
        return Target <= 0
            ? PassWithoutTarget(ad)
            : Verdict(ad, seen >= Target, "---hadCheckTimes:", seen, "---target:", Target);
    }

    protected override void ClearRecord() => Store(0);
}
