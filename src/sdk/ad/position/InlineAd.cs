/*
 * Tracks the requested visibility and acts only on a change; showing must pass the filters, hiding
 * need not.
 */
namespace sdk.ad.position;

/// <summary>A slot whose ad stays beside the game until it is hidden.</summary>
public abstract class InlineAd(string name, int positionId) : AdPosition(name, positionId)
{
    private bool _hasVisible;

    public override bool CheckFilter4Load() => PassesVipFilters();

    public bool PreShow() => LoadIfAllowed();

    public bool HasVisible() => _hasVisible;

    protected void ChangeVisibility(bool visible, Action show, Action hide)
    {
        if (visible == _hasVisible)
        {
            SdkLog.Log(LogTag(), "visible:", visible, ",hasVisible:", _hasVisible);
            return;
        }

        // A refusal returns before _hasVisible changes, so the next SetVisible(true) asks the
        // filters again.
        if (visible && !CheckFilter4Show())
            return;

        _hasVisible = visible;
        setCanCallBack(visible);
        (visible ? show : hide)();
    }
}
