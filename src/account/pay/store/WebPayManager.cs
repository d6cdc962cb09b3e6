using System.Globalization;
using System.Text.Json;
using Master;
using sdk;

namespace UserLogin;

/// <summary>
/// The web-pay store: the goods catalogue, the store's configuration and the purchase road, which ends with the
/// payment page in the system browser. Goods arrive through the reward collector, the other file of this class.
/// </summary>
public sealed partial class WebPayManager : PayServerClient
{
    private static readonly PerRun<WebPayManager> instance = new(() =>
        Scene.AddPersistent(new Node("WebPayObject")).Add(new WebPayManager())
    );

    private static readonly PerRun<Cache> cache = new(() => new());

    public WebPayManager() => urls = RewardUrls();

    public static WebPayManager Instance => instance.Value;

    /// <summary>The 72 goods in id order: coins, then gems, then diamonds.</summary>
    public static ShopGoodItem[] goodItems => cache.Value.goods ??= Catalogue.Build();

    /// <summary>A reward request is in flight; the payment-page road waits for it.</summary>
    public bool isRequesting { get; private set; }

    /// <summary>The goods of a running payment-page purchase, 0 when none.</summary>
    public int payGoodsId { get; private set; }

    /// <summary>Kept only by the payment-page road.</summary>
    public Action<int, int>? onPayOk { get; private set; }

    /// <summary>The prices are in roubles.</summary>
    public static bool IsRUS => GetParamConfigs()?.h5_currency == "RUS";

    public static string CurrencySymbol => IsRUS ? "₽" : "$";

    public static string Refund_url => GetParamConfigs()?.refund_url ?? "";

    public static long localTimeStamp => localTimeStampMill / TimeSpan.MillisecondsPerSecond;
    public static long localTimeStampMill => NetClient.LocalTimeSpan();

    /// <summary>The configuration record, read once it can be; null while the SDK has none.</summary>
    public static ParamConfigs? GetParamConfigs()
    {
        if (cache.Value.paramConfig is { } known)
            return known;
        try
        {
            return cache.Value.paramConfig = JsonSerializer.Deserialize<ParamConfigs>(
                Sdk.GetString(SdkConst.JSON_NAME, 0, ""),
                WireJson.Options
            );
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static void Jump2Refund() => Device.OpenPage(Refund_url);

    public static ShopGoodItem? GetGoodsItem(int goodsId) => goodItems.FirstOrDefault(goods => goods.id == goodsId);

    /// <summary>The price shown for a dollar amount: whole roubles under the rouble switch, else the dollars.</summary>
    public static double ToCurrencyWithUSD(double usd) => IsRUS ? Math.Floor((usd * 10000 + 0.001) * 0.01) : usd;

    public static string CountToStr(int count) =>
        count == ShopGoodItem.Unlimited ? "∞" : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>A price as plain decimal text, whole ones without a point.</summary>
    public static string PriceText(double price) => price.ToString(CultureInfo.InvariantCulture);

    public bool IsReleasePay() => GetParamConfigs()?.is_syn_release == 1;

    /// <summary>
    /// The purchase road: an account, the pay configuration, a channel in the chooser, and a payment link for the
    /// system browser. Nothing on it credits goods.
    /// </summary>
    /// <param name="goodsId">The goods.</param>
    /// <param name="onPayOk">Not kept: the reward collector credits the goods.</param>
    public void RequestPay(int goodsId, Action<int, int>? onPayOk)
    {
        if (!LoginUIManager.CheckValidBuy() || GetGoodsItem(goodsId) is not { } goods)
            return;
        SDialogManager.instance.OpenDialog<NetLoadingDialog>();
        PayManager.GetPayConfig(
            (success, config) =>
            {
                SDialogManager.instance.CloseDialog<NetLoadingDialog>();
                if (!success || config is null)
                    return;
                Log.Debug("PayMethodDialog--- 成功获取支付配置");
                var data = new PaymentComponentData
                {
                    priceTxt = PriceText(goods.usdPrice),
                    price = goods.price,
                    goodsIcon = GoodsPictures.Of(goods),
                    goods = goods.rewardCount,
                    itemType = goods.itemType,
                    payList = config,
                };
                SDialogManager.instance.OpenDialog<PaymentComponentDialog>(data);
            }
        );
    }

    /// <summary>Opens a payment link in the system browser; an empty or non-web link opens nothing.</summary>
    public static bool OpenPayLink(string? link)
    {
        const string Framed = "?pageframe=1";
        return !string.IsNullOrEmpty(link) && Device.OpenPage(link + Framed);
    }

    private sealed class Cache
    {
        public ShopGoodItem[]? goods;
        public ParamConfigs? paramConfig;
    }
}
