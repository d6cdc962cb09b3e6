/*
 * Places a native ad in a rectangle that the game supplies and keeps it in step with the native
 * side. updateXyWh stores a new rectangle and sends it at once, even while the ad is hidden.
 * SetVisible runs through InlineAd.ChangeVisibility, and Show sends the rectangle if a change is
 * still pending.
 */
using System.Text.Json.Nodes;
using sdk.ad.filter;
using sdk.utils;

namespace sdk.ad.position;

/// <summary>An ad drawn into a rectangle of the game's own layout.</summary>
public class NativeAd(string name, int positionId) : InlineAd(name, positionId)
{
    private int _x;
    private int _y;
    private int _w;
    private int _h;
    /// <summary>
    /// Starts true, so a first Show without an earlier updateXyWh sends the rectangle as it stands,
    /// all zeros.
    /// </summary>
    private bool _change = true;

    public override string LogTag() => Tag(nameof(NativeAd));

    public override NativeAd AddAdFilter(params IAdFilter[] adFilter) => (NativeAd)base.AddAdFilter(adFilter);

    public void updateXyWh(int x, int y, int w, int h)
    {
        // The comparison must come before the assignment. Setting (10, 20, 300, 250) twice sends
        // it once, as the second call finds no difference.
        _change = (_x, _y, _w, _h) != (x, y, w, h);
        (_x, _y, _w, _h) = (x, y, w, h);
        updataXyWh();
    }

    /// <summary>Sends the rectangle if it has changed since it was last sent.</summary>
    public void updataXyWh()
    {
        if (!_change)
            return;

        _change = false;
        var rectangle = new JsonObject
        {
            ["x"] = _x,
            ["y"] = _y,
            ["w"] = _w,
            ["h"] = _h,
        };
        SdkAd.UpdateNativeXyWh(PositionId, rectangle.ToIndentedText());
    }

    public void SetVisible(bool visible) => ChangeVisibility(visible, Show, Hide);

    public void Load2Show(AdEvent? adEvent = null)
    {
        SdkAd.Load2ShowNative(PositionId, Named(adEvent).CheckToJson());
        // If the slot already counts as visible, this changes nothing and only the load request
        // above is sent.
        SetVisible(true);
    }

    public void CloseAd() => SdkAd.CloseAd(PositionId, "");

    public bool IsFillView() => SdkAd.IsNativeAdFillView(PositionId);

    private void Show()
    {
        SdkAd.SetNativteVisible(PositionId, true);
        updataXyWh();
    }

    private void Hide()
    {
        SdkLog.Log(LogTag(), "SetNativteVisible: false");
        SdkAd.SetNativteVisible(PositionId, false);
    }
}
