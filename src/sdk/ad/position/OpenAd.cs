using sdk.ad.filter;

namespace sdk.ad.position;

/// <summary>The ad shown when the app opens. Its filters decide at loading, not at showing.</summary>
public class OpenAd(string name, int positionId) : CoveringAd(name, positionId)
{
    private bool _hasLoadOpen;

    public override string LogTag() => Tag(nameof(OpenAd));

    public override OpenAd AddAdFilter(params IAdFilter[] adFilter) => (OpenAd)base.AddAdFilter(adFilter);

    public override bool CheckFilter4Load() => CheckFilter4Show();

    public bool PreShow() => _hasLoadOpen = LoadIfAllowed();

    public bool CheckShow(Action? closeAction = null, AdEvent? adEvent = null) =>
        ShowIf(_hasLoadOpen, SdkAd.ShowOpenAd, closeAction, adEvent);
}
