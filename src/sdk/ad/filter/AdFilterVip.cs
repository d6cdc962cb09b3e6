/*
 * Asks isVip afresh at each check and saves nothing, so a changed status counts at once;
 * AdPosition.PassesVipFilters also uses this type to gate loading.
 */
using sdk.ad.position;

namespace sdk.ad.filter;

public delegate bool VipAction();

/// <summary>Refuses every ad while the player is a VIP.</summary>
public sealed class AdFilterVip(VipAction isVip) : IAdFilter
{
    public bool Filter(AdPosition ad)
    {
        if (!isVip())
            return true;

        SdkLog.Log(ad.LogTag(), "is VIP,cannot LoadAd/Show");
        return false;
    }

    public void OnShow(AdPosition ad) { }

    public string GetRecordKey() => "vip";

    public void Reset() { }
}
