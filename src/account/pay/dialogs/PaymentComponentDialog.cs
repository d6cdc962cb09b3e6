using Language2;
using Master;

namespace UserLogin;

/// <summary>The pay-method chooser: the goods, their price, and a button for each channel of the pay configuration.</summary>
public sealed class PaymentComponentDialog : LoadingDialog
{
    public UiComponent? view { get; private set; }
    public UiLoader? goodsIcon { get; private set; }
    public UiText? goodsTxt { get; private set; }

    /// <summary>Left as the layout has it.</summary>
    public UiLoader? priceIcon { get; private set; }
    public UiText? priceTxt { get; private set; }
    public UiList? list { get; private set; }
    public PaymentComponentData? curData { get; private set; }

    /// <summary>0 none, 1 paid, 2 failed: what the payment page last reported.</summary>
    public int payStatue { get; private set; }

    /// <summary>The channels shown, in answer order.</summary>
    public List<ChannelInfo> channelInfos { get; } = [];

    // The attribution that holds each shown channel, for its icon and label.
    private readonly List<Attributions> holders = [];

    /// <summary>The text key of a channel's name is this followed by the channel's code.</summary>
    public const string ChannelKeyPrefix = "pay_channel_";

    /// <summary>
    /// A channel's name in the player's language: the game's own text for a channel it knows, else the name that the
    /// pay server gives, which is one name for every player whatever language they speak.
    /// </summary>
    public static string ChannelName(ChannelInfo channel, Attributions holder) =>
        LanguageMgr.Instance.GetTextByKey(ChannelKeyPrefix + channel.channel_code, out string? name)
            ? name
            : holder.desc ?? "";

    /// <summary>Asks for the payment link of a channel and opens it in the system browser.</summary>
    public void GetLink(string chooseChannel)
    {
        if (curData is not { } data)
            return;
        SDialogManager.instance.OpenDialog<NetLoadingDialog>();
        PayManager.GetPayLink(
            data,
            data.priceTxt,
            PayConfig.type,
            chooseChannel,
            data.payList,
            (success, answer) =>
            {
                SDialogManager.instance.CloseDialog<NetLoadingDialog>();
                if (!success)
                    return;
                Log.Debug("PayMethodDialog--- 成功获取H5链接");
                WebPayManager.OpenPayLink(answer?.link);
            }
        );
    }

    /// <summary>What a payment page reports: "pay_success", "pay_failed", then "pay_confirm".</summary>
    public void H5PayBack(string result)
    {
        switch (result)
        {
            case "pay_failed":
                payStatue = 2;
                break;
            case "pay_success":
                payStatue = 1;
                break;
            case "pay_confirm":
                if (payStatue == 2)
                    Log.Debug("Pay Failed");
                else if (payStatue == 1)
                {
                    Log.Debug("点击确定");
                    WebPayManager.Instance.RequestRewardList();
                }
                Close();
                break;
        }
    }

    protected override void InitData(object?[] args) => curData = TryGetArgs<PaymentComponentData>(args, 0);

    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "paymentComponent");

    protected override void OnEnter()
    {
        view = contentPane.Require<UiComponent>("view");
        goodsIcon = view.Find("goods/icon") as UiLoader;
        goodsTxt = view.Find("goods/cash") as UiText;
        priceIcon = view.Find("price/icon") as UiLoader;
        priceTxt = view.Find("price/cash") as UiText;
        list = view.Require<UiList>("list");
        list.ItemRenderer = GListRenderer;
        if (curData is not null)
            UIDataInit();
        Log.Debug(" pay men com");
    }

    protected override void InitTouchListener() => AddButtonClick("view/closeBtn", Close, ClickGuard);

    protected override void OnClose() => curData = null;

    private void UIDataInit()
    {
        var data = curData!;
        priceTxt?.Text = WebPayManager.CurrencySymbol + WebPayManager.PriceText(data.price);
        goodsIcon?.Icon = data.goodsIcon;
        goodsTxt?.Text = $"+ {data.goods}";
        channelInfos.Clear();
        holders.Clear();
        foreach (var attribution in data.payList?.attributions ?? [])
        {
            foreach (var channel in attribution.channel_infos ?? [])
            {
                channelInfos.Add(channel);
                holders.Add(attribution);
            }
        }
        list!.Count = channelInfos.Count;
    }

    private void GListRenderer(int index, UiObject item)
    {
        var (channel, holder) = (channelInfos[index], holders[index]);
        var button = (UiComponent)item;
        var icon = button.Find("icon") as UiLoader;
        if (button.Find("channelText") is UiText label)
        {
            label.Text = ChannelName(channel, holder);
            LoginUIManager.ApplyControllerPage(button, "loading", "yes");
        }
        PayMono.LoadPayIcon(
            (channel.initialize_key?.h5_host ?? "") + holder.icon,
            picture =>
            {
                if (!isOpen || button.IsDisposed)
                    return;
                LoginUIManager.ApplyControllerPage(button, "loading", "no");
                icon?.Picture = picture;
            }
        );
        button.SetClick(() =>
        {
            GetLink(channel.channel_code ?? "");
            Close();
        });
    }
}
