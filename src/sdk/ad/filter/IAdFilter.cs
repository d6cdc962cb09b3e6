using sdk.ad.position;

namespace sdk.ad.filter;

/// <summary>Decides whether a slot may show an ad now.</summary>
public interface IAdFilter
{
    /// <summary>True lets the show through.</summary>
    bool Filter(AdPosition ad);

    /// <summary>A show was counted.</summary>
    void OnShow(AdPosition ad);

    string GetRecordKey();

    /// <summary>A new day has begun.</summary>
    void Reset();
}
