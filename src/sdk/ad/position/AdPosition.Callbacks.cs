/*
 * Routes a native callback in stages: OnAction drops other position ids, Dispatch sorts by key,
 * and Announce tells the listeners before the slot's own handler. Load, expand and collapse pass
 * at any time, the rest only while _canCallBack is up. Subclasses raise that flag through Request
 * or setCanCallBack; a close or a failure lowers it. The AdPosition constructor registers OnAction
 * with the bridge.
 */
using sdk.utils;
using static sdk.SdkConst;

namespace sdk.ad.position;

// Turns the bridge's callbacks into calls of listeners and handlers, on the main thread.
public abstract partial class AdPosition
{
    private readonly ListenerList<AdAction> _adActions = new();

    /// <summary>Whether the slot expects callbacks from a request of its own.</summary>
    private bool _canCallBack;

    public void setCanCallBack(bool can) => _canCallBack = can;

    public void AddAdListener(AdAction action) => _adActions.Add(action);

    public void RemoveAdListener(AdAction action) => _adActions.Remove(action);

    /// <summary>The bridge listener; it may be called on any thread.</summary>
    public void OnAction(string key, int intValue, string strValue)
    {
        // Only the id is checked here. _canCallBack is read when the queued call runs, so its
        // value at that moment decides, not the one on arrival.
        if (intValue == PositionId)
            Loom.QueueOnMainThread(() => Dispatch(key));
    }

    protected virtual void onAdLoaded() { }

    protected virtual void onAdFailed() { }

    protected virtual void onAdExpanded() { }

    protected virtual void onAdCollapsed() { }

    protected virtual void onAdVideoStarted() { }

    protected virtual void onAdVideoComplete() { }

    /// <summary>
    /// The daily count and the filters' OnShow hang on this call, so an override must call the base
    /// or AdFilterCount and AdFilterTime miss the show.
    /// </summary>
    protected virtual void onAdShow() => OnFilterShow();

    protected virtual void onAdClicked() { }

    protected virtual void onAdClosed() { }

    protected virtual void onAdReward() { }

    /// <summary>Sends a show request, and goes on expecting its callbacks only if it was accepted.</summary>
    protected bool Request(Func<int, AdEvent, bool> show, AdEvent adEvent)
    {
        // Raised before the call, so that a callback dispatched while show is still running gets
        // through.
        _canCallBack = true;
        return _canCallBack = show(PositionId, adEvent);
    }

    private void Dispatch(string key)
    {
        if (key.Matches(AD_ON_AD_LOADED))
            onAdLoaded();
        else if (key.Matches(AD_ON_AD_EXPANDED))
            onAdExpanded();
        else if (key.Matches(AD_ON_AD_COLLAPSED))
            onAdCollapsed();
        else if (_canCallBack)
            DispatchExpected(key);
    }

    private void DispatchExpected(string key)
    {
        if (key.Matches(AD_ON_AD_VIDEO_STARTED))
            onAdVideoStarted();
        else if (key.Matches(AD_ON_AD_VIDEO_COMPLETE))
            onAdVideoComplete();
        else if (key.Matches(AD_ON_AD_SHOW))
            Announce(AdType.AdShow, onAdShow);
        else if (key.Matches(AD_ON_AD_CLICKED))
            Announce(AdType.AdClick, onAdClicked);
        else if (key.Matches(AD_ON_AD_REWARD_VERIFY))
            Announce(AdType.AdReward, onAdReward);
        else if (key.Matches(AD_ON_AD_CLOSED))
            Announce(AdType.AdClose, onAdClosed);
        else if (key.Matches(AD_ON_AD_FAILED))
            Announce(AdType.AdFail, onAdFailed);
    }

    /// <summary>
    /// In the sequence show, reward, close, close without a new request, the second close is
    /// ignored, because the first lowered the flag.
    /// </summary>
    private void Announce(AdType type, Action handler)
    {
        _adActions.CallAll(listener => listener(PositionId, type));
        handler();
        if (type is AdType.AdClose or AdType.AdFail)
            _canCallBack = false;
    }
}
