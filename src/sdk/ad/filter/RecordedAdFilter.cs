/*
 * Gives saved filters their common frame: Filter refreshes the target from the A/B value and then
 * leaves the decision to Passes. Subclasses write their record with Store and report through
 * Verdict. Reset reaches ClearRecord only for filters that start afresh each day.
 */
using sdk.ad.position;

namespace sdk.ad.filter;

/// <summary>A filter that holds a saved record against a target, which an A/B value may replace.</summary>
public abstract class RecordedAdFilter(string key, string? abKey, int defaultTarget, bool needResetEverDay) : IAdFilter
{
    protected int Target { get; private set; } = defaultTarget;

    public bool Filter(AdPosition ad)
    {
        UpdateAbContent();
        return Passes(ad);
    }

    public virtual void OnShow(AdPosition ad) { }

    /// <summary>
    /// Two filters of the same class and name get the same key, and so share one record.
    /// </summary>
    public string GetRecordKey() => key;

    public void Reset()
    {
        if (needResetEverDay)
            ClearRecord();
    }

    public void UpdateAbContent()
    {
        // The current Target goes in as the second argument, so a later call starts from the last
        // value, not from defaultTarget.
        if (!string.IsNullOrEmpty(abKey))
            Target = SdkAb.GetAbIntValue(abKey, Target);
    }

    protected abstract bool Passes(AdPosition ad);

    protected abstract void ClearRecord();

    protected bool PassWithoutTarget(AdPosition ad) => Verdict(ad, true, "---target:0");

    /// <summary>Logs a decision with its grounds, and returns it.</summary>
    protected bool Verdict(AdPosition ad, bool passes, params object[] grounds)
    {
        SdkLog.Log([ad.LogTag(), "---", GetType().Name, ":", passes ? "YES" : "NO", .. grounds]);
        return passes;
    }

    /// <summary>
    /// A subclass must keep to one Store overload and read with the matching getter, since both
    /// write under the same key.
    /// </summary>
    protected void Store(int record)
    {
        Prefs.SetInt(key, record);
        Prefs.Flush();
    }

    protected void Store(string record)
    {
        Prefs.SetString(key, record);
        Prefs.Flush();
    }
}
