/*
 * Shows the picture and reward count of one kind of goods, then closes by a timer. InitData takes
 * the goods id from the opening arguments, and OnEnter looks the goods up by it and starts the
 * timer that ends in CloseOnce.
 */
using Master;

namespace UserLogin;

/// <summary>A notice of goods received, which closes itself after 2 s; nothing in the game opens it.</summary>
public sealed class WebPayRewardDialog : SDialogX<WebPayRewardDialog>
{
    private const float ShownSeconds = 2;

    public int goodsId { get; private set; }
    /// <summary>
    /// Set when the dialog closes itself; nothing is credited here.
    /// </summary>
    public bool isRewarded { get; private set; }
    public WebPayManager.ShopGoodItem? goodItem { get; private set; }
    public UiLoader? icon { get; private set; }

    protected override bool useContentAnimation => true;

    protected override void InitData(object?[] args) => goodsId = TryGetArgs<int>(args, 0);

    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "内购奖励");

    protected override void OnEnter()
    {
        goodItem = WebPayManager.GetGoodsItem(goodsId);
        LoginUIManager.ApplyControllerPage(contentPane, "icon", "hf");
        icon = contentPane.Find("icon") as UiLoader;
        // For an unknown id the icon and texts stay as the layout has them, and the timer still
        // runs.
        if (goodItem is not null)
        {
            icon?.Icon = GoodsPictures.Of(goodItem);
            string text = ShopDialog.RewardDialogText(goodItem.rewardCount);
            contentPane.Find("reward1")?.Text = text;
            contentPane.Find("reward2")?.Text = text;
        }
        contentPane.Find("btnClaim")?.Visible = false;
        tw.RunTween(contentPane, tw.Callback(ShownSeconds, CloseOnce));
    }

    protected override void OnExit() { }

    protected override void InitTouchListener() { }

    private void CloseOnce()
    {
        // Lets a second call pass without closing again.
        if (isRewarded)
            return;
        isRewarded = true;
        Close();
    }
}
