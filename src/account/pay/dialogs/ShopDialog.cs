/*
 * Lists the store's goods and starts a purchase when one is clicked. OnEnter adds one list item
 * for each entry of WebPayManager.goodItems, and Fill dresses it and binds its click to Buy. The
 * goods' type decides both the look and the purchase: 0 and 1 are sold for cash, the rest for
 * gold.
 */
using Master;

namespace UserLogin;

/// <summary>The store's own page of all goods; nothing in the game opens it but <see cref="LoginUIManager.GuideToOpenShopDialog"/>.</summary>
public sealed class ShopDialog : SDialogX<ShopDialog>
{
    private const float ItemClickGuard = 1;
    private const int UngreyedGoods = 99;

    public UiList? itemList { get; private set; }

    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "商店页面");

    protected override void OnEnter()
    {
        itemList = contentPane.Require<UiList>("itemList");
        foreach (var goods in WebPayManager.goodItems)
            Fill((UiComponent)itemList.AddItem(), goods);
    }

    protected override void OnExit() { }

    protected override void InitTouchListener() => AddButtonClick("closeBtn", Close);

    private void Fill(UiComponent item, WebPayManager.ShopGoodItem goods)
    {
        item.Find("icon")?.Icon = GoodsPictures.Of(goods);
        // Overrides the layout's state for this one id, so that its item is drawn normally and
        // takes clicks.
        if (goods.id == UngreyedGoods)
            (item.Grayed, item.Touchable) = (false, true);
        // Buy makes the same test; change both together, or an item shows one kind of price and is
        // bought the other way.
        if (goods.type is 0 or 1)
        {
            LoginUIManager.ApplyControllerPage(item, "type", "cash");
            item.Find("cashLabel")?.Text = WebPayManager.CurrencySymbol + WebPayUtil.NumberToString(goods.price);
            item.Find("count")?.Text = RewardDialogText(goods.rewardCount);
        }
        else
        {
            LoginUIManager.ApplyControllerPage(item, "type", "gold");
            // The cast drops any fraction of a gold price.
            item.Find("goldLabel")?.Text = Util.ToThousandsString((long)goods.price);
            item.Find("count")?.Text = $"+{goods.rewardCount}";
        }
        AddButtonClick(item, () => Buy(goods), ItemClickGuard);
    }

    private static void Buy(WebPayManager.ShopGoodItem goods)
    {
        // Refused purchases end here, before any request is sent.
        if (!LoginUIManager.CheckValidBuy())
            return;
        if (goods.type is 0 or 1)
            WebPayManager.Instance.RequestPay(goods.id, (_, _) => { });
        else
            BigTips.ShowTips("。。。。。Test。。。。。");
    }

    /// <summary>"+∞" for unlimited goods, else "+" and the count with thousands separators.</summary>
    public static string RewardDialogText(int count) =>
        count == WebPayManager.ShopGoodItem.Unlimited ? "+∞" : "+" + Util.ToThousandsString(count);
}
