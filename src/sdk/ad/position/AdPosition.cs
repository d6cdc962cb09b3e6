using sdk.ad.filter;

namespace sdk.ad.position;

/// <summary>A named place for ads. It asks its filters before a show and counts the day's shows.</summary>
public abstract partial class AdPosition
{
    public const string Prefix = "Daily_Count_";

    private readonly string _key;
    private readonly List<IAdFilter> AdFilters = [];

    protected AdPosition(string name, int positionId)
    {
        PositionId = positionId;
        Name = name;
        _key = Prefix + name;
        dailyCount = Prefs.GetInt(_key);
        Sdk.addAction(OnAction);
    }

    public int PositionId { get; }
    public string Name { get; }
    public int dailyCount { get; set; }

    public abstract string LogTag();

    public void LoadAd() => SdkAd.LoadAd(PositionId);

    public bool HadCache() => SdkAd.HadCache(PositionId);

    public virtual AdPosition AddAdFilter(params IAdFilter[] adFilter)
    {
        AdFilters.AddRange(adFilter);
        return this;
    }

    public virtual bool CheckFilter4Load() => true;

    /// <summary>Asks the filters in order, up to the first that refuses. Asking moves their records.</summary>
    public bool CheckFilter4Show() => AdFilters.All(filter => filter.Filter(this));

    public void OnFilterShow()
    {
        StoreDailyCount(dailyCount + 1);
        AdFilters.ForEach(filter => filter.OnShow(this));
    }

    public void OnNewDay()
    {
        StoreDailyCount(0);
        AdFilters.ForEach(filter => filter.Reset());
    }

    protected string Tag(string kind) => $"[{kind},name:{Name},pId:{PositionId}]";

    protected bool PassesVipFilters() => AdFilters.OfType<AdFilterVip>().All(filter => filter.Filter(this));

    protected bool LoadIfAllowed()
    {
        if (!CheckFilter4Load())
            return false;

        LoadAd();
        return true;
    }

    /// <summary>Adds the slot's name to the event, so that the native side always learns who asks.</summary>
    protected AdEvent Named(AdEvent? adEvent) => (adEvent ?? new AdEvent()).NameSlot(Name);

    private void StoreDailyCount(int count)
    {
        dailyCount = count;
        Prefs.SetInt(_key, count);
    }
}
