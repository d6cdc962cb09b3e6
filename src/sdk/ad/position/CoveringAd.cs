/*
 * Keeps the close action of an accepted show until the ad closes, then runs it; a refused show
 * returns false without calling it, so the caller must carry on by itself.
 */
namespace sdk.ad.position;

/// <summary>A slot whose ad covers the game until the player closes it.</summary>
public abstract class CoveringAd(string name, int positionId) : AdPosition(name, positionId)
{
    private Action? _closeAction;

    protected bool ShowIf(bool allowed, Func<int, AdEvent, bool> show, Action? closeAction, AdEvent? adEvent)
    {
        if (allowed && Request(show, Named(adEvent)))
        {
            _closeAction = closeAction;
            return true;
        }

        setCanCallBack(false);
        return false;
    }

    protected override void onAdClosed()
    {
        _closeAction?.Invoke();
        _closeAction = null;
    }
}
