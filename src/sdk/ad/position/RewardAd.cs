/*
 * Runs an offer from its appearance to its outcome: PreShow reports and loads it, a show method
 * takes it up, and the reward or failure callback runs the matching action. Filters are asked only
 * in IsCanShow, so the caller checks there first. _hasPerShow ties a click report to a preceding
 * PreShow.
 */
using sdk.ad.filter;

namespace sdk.ad.position;

/// <summary>A video that the player chooses to watch for a reward.</summary>
public class RewardAd(string name, int positionId) : AdPosition(name, positionId)
{
    private bool _hasPerShow;
    private Action? _rewardAction;
    private Action? _failAction;

    public static int GetRewardAdTimes() => SdkAd.GetRewardAdTimes();

    public override string LogTag() => Tag(nameof(RewardAd));

    public override RewardAd AddAdFilter(params IAdFilter[] adFilter) => (RewardAd)base.AddAdFilter(adFilter);

    /// <summary>
    /// Asking moves the filters' records, so call it once per real chance, not on each frame.
    /// </summary>
    public bool IsCanShow() => CheckFilter4Show();

    /// <summary>Reports that the offer is on the screen, and loads its video.</summary>
    public void PreShow(AdEvent? adEvent = null)
    {
        SdkAd.AdPageShow(PositionId, Named(adEvent));
        _hasPerShow = true;
        LoadRewardAd();
    }

    public void LoadRewardAd() => SdkAd.LoadRewardAd(PositionId);

    public void ShowRewardAd(Action? rewardAction, Action? failAction = null, AdEvent? adEvent = null)
    {
        // A refused request calls neither action and leaves those stored earlier in place.
        if (Request(SdkAd.ShowRewardAd, TakeOffer(adEvent)))
            (_rewardAction, _failAction) = (rewardAction, failAction);
    }

    public void Load2ShowRewardAd(Action? rewardAction, Action? failAction = null, AdEvent? adEvent = null)
    {
        var named = TakeOffer(adEvent);
        (_rewardAction, _failAction) = (rewardAction, failAction);
        // This command returns no verdict, so the flag is raised and the actions are stored before
        // it is sent.
        setCanCallBack(true);
        SdkAd.Load2ShowRewardAd(PositionId, named);
    }

    protected override void onAdReward() => Finish(_rewardAction);

    protected override void onAdFailed() => Finish(_failAction);

    private AdEvent TakeOffer(AdEvent? adEvent)
    {
        var named = Named(adEvent);
        // One PreShow followed by two shows reports one click, since the first show clears the
        // flag.
        if (_hasPerShow)
            SdkAd.AdPageClick(PositionId, named);
        _hasPerShow = false;
        return named;
    }

    private void Finish(Action? outcome)
    {
        outcome?.Invoke();
        // Both actions go together, so a failure that follows a reward in the same show runs
        // nothing.
        _rewardAction = _failAction = null;
    }
}
