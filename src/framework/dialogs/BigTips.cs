using Configure.Tips;
using Language2;

namespace Master;

/// <summary>A toast: a short text that pops in, drifts upwards and fades. A burst keeps its first and its latest.</summary>
public sealed class BigTips : UiLabel
{
    private const int MostRecent = 2;
    private const float RecentSeconds = 1;
    private const float QuickFade = 0.1f;
    private const float FlatScale = 0.1f;
    private const float PopSeconds = 0.2f;
    private const float RiseDelay = 0.3f;
    private const float RiseSeconds = 1.2f;
    private const float RiseShare = 0.1f;
    private const float StackStep = 20;
    private const float ShowSeconds = 1.5f;
    private const float FadeSeconds = 0.2f;

    private static readonly PerRun<List<BigTips>> _bigTipsList = new(() => []);

    private BigTips() { }

    public string msg
    {
        set => Text = value;
    }

    /// <summary>The package "Common" must be loaded.</summary>
    public static void ShowTips(string msg) =>
        Show(msg, TipsConst.TipsPath, TipsConst.TipsHeightPercent, _bigTipsList.Value);

    /// <summary>Shows the text of a <see cref="ResultCode"/>, or its name if it has none.</summary>
    public static void ShowTips(int code)
    {
        string key = ((ResultCode)code).ToString();
        string text = LanguageMgr.Instance.GetTextByKey(key, out string? found) ? found : key;
        Util.LogPlain(nameof(ShowTips), text);
        ShowTips(text);
    }

    /// <summary>Shows a toast of another look or place.</summary>
    /// <param name="msg">Its text.</param>
    /// <param name="address">The package item to make it from.</param>
    /// <param name="heightPercent">Where it appears, as a share of the screen's height.</param>
    /// <param name="recent">The toasts of its kind that are less than a second old; this keeps the list.</param>
    public static void Show(string msg, string address, float heightPercent, List<BigTips> recent)
    {
        if (UiPackage.ItemAt(address) is null)
            throw new InvalidOperationException("需要适配tips的路径");
        var toast = UiPackage.Create(address, new BigTips());
        toast.msg = msg;
        STopUILayer.instance.AddChild(toast).Play(heightPercent, recent);
    }

    public static void ClearBigTips()
    {
        foreach (
            var toast in STopUILayer.instance.Children.Where(child => child.Node.Name == TipsConst.UiName).ToList()
        )
            toast.Dispose();
    }

    private void Play(float heightPercent, List<BigTips> recent)
    {
        if (recent.Count >= MostRecent)
            recent[^1].GiveWay(recent);
        var screen = UiRoot.Instance.Size;
        float rise = recent.Count * StackStep - RiseShare * screen.Y;
        recent.Add(this);
        RemovedFromStage += () => recent.Remove(this);

        (Touchable, Alpha, Scale) = (false, 0, new Vector2(1, FlatScale));
        Size = Size with { X = screen.X };
        SetPivot(Corner.Middle, asAnchor: true);
        Position = screen * Corner.Middle with { Y = heightPercent };

        tw.RunTween(this, tw.AlphaTo(QuickFade, 1));
        tw.RunTween(this, tw.ScaleTo(PopSeconds, 1, Ease.OutBack));
        tw.RunTween(this, tw.MoveBy(RiseSeconds, 0, rise, Ease.OutSine).SetDelay(RiseDelay));
        tw.RunTween(this, tw.Callback(RecentSeconds, () => recent.Remove(this)));
        tw.RunTween(this, tw.Sequence(tw.Delay(ShowSeconds), tw.AlphaTo(FadeSeconds, 0), tw.RemoveSelf()));
    }

    private void GiveWay(List<BigTips> recent)
    {
        recent.Remove(this);
        tw.StopAllTween(this);
        tw.RunTween(this, tw.Sequence(tw.AlphaTo(QuickFade, 0), tw.RemoveSelf()));
    }
}
