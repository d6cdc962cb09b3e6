using System.Text;
using System.Text.Json;
using Master;

namespace UserLogin;

// The in-app payment page and the JSON-signed form: complete, though no screen of the game starts them.
public sealed partial class WebPayManager
{
    private const string NoAdsKey = "pay_item_no_ads";
    private const string ItemPath = "Tillbrook497";
    private const float SignedJsonTimeoutSeconds = 15;

    /// <summary>The payment page inside the game, which grants the goods itself when it reports success.</summary>
    public void RequestPay(ShopGoodItem good, Action<int, int>? onPayOk)
    {
        if (isRequesting)
            return;
        (this.onPayOk, payGoodsId) = (onPayOk, good.id);
        var config = GetParamConfigs();
        var login = LoginNetManager.Instance;
        string userId = IsReleasePay() ? login.liveUserId : login.loginId;
        List<(string Name, string Value)> query =
        [
            ("amount", PriceText(good.usdPrice)),
            ("ee", login.loginToken is "" ? "null" : login.loginToken),
            ("payChannel", config?.h5_pay_channel ?? ""),
            ("sourceLink", Uri.EscapeDataString(config?.h5_source_url ?? "")),
            ("contactUsEmail", Uri.EscapeDataString(config?.mail ?? "")),
            ("policy", Uri.EscapeDataString(config?.privacy_url ?? "")),
            ("item_path", ItemPath),
            ("item_id", good.iconName),
            ("item_info", Uri.EscapeDataString("+" + CountToStr(good.rewardCount))),
            ("userId", userId is "" ? "test" : userId),
            ("host", config?.pay_url ?? ""),
        ];
        if (config?.h5_currency is { Length: > 0 } currency)
            query.Add(("currency", currency));
        string address = config?.h5_url + "?" + string.Join('&', query.Select(pair => $"{pair.Name}={pair.Value}"));
        // The address holds the login token, so only the goods are logged.
        if (Util.IsLog)
            Util.LogDebug("WebPay", $"请求支付, 商品ID:{good.id}");
        var page = WebPayViewDialog.OpenDialog(address);
        page.onClose += () =>
        {
            if (page.code == "200")
                RewardGoodsItem();
        };
    }

    /// <summary>Grants the goods of the running payment-page purchase, once.</summary>
    public void RewardGoodsItem()
    {
        if (GetGoodsItem(payGoodsId) is { } goods)
        {
            if (goods.type == 1)
                SetNoAds(true);
            else if (goods.type == 0)
                BuySuccessful(goods.id, goods.rewardCount);
        }
        (onPayOk, payGoodsId) = (null, 0);
    }

    public void BuySuccessful(int id, int reward) => onPayOk?.Invoke(id, reward);

    public static void SetNoAds(bool open)
    {
        if (open)
            Prefs.SetInt(NoAdsKey, 1);
        else
            Prefs.Delete(NoAdsKey);
        Prefs.Flush();
    }

    /// <summary>The JSON body of the signed JSON form, with the SDK header under "basic".</summary>
    /// <exception cref="System.Security.Cryptography.CryptographicException">The keys are missing or malformed.</exception>
    public static EncryptionData RequestDataToJson(Dictionary<string, object?> requestData)
    {
        if (!requestData.ContainsKey("basic"))
            requestData["basic"] = JsonSerializer.Deserialize<Dictionary<string, string>>(sdk.Sdk.GetHeader());
        var sealedData = NetClient.Seal(JsonSerializer.Serialize(requestData, WireJson.Options));
        string body = JsonSerializer.Serialize(
            new
            {
                sign = "",
                timestamp = localTimeStampMill,
                requestData = "",
                request_data = sealedData.strData,
            }
        );
        return sealedData with { strData = body };
    }

    /// <summary>Posts a request in the signed JSON form; the handler gets the answer's bytes, or null.</summary>
    public IEnumerator<Wait> DoSendRequest(string url, EncryptionData param, Action<byte[]?> onResponse)
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(param.strData));
        body.Headers.ContentType = new("application/json");
        var request = HttpCall.Request(HttpMethod.Post, url, body);
        param.AddSignature(request);
        var call = HttpCall.Send(request, SignedJsonTimeoutSeconds);
        yield return call.Done;

        HideRequestingTips();
        if (Util.IsLog)
        {
            Log.Debug(
                call.Succeeded
                    ? $"RequestWebTime->OK:{url}, text:{WireJson.WithoutSecrets(call.Text)}"
                    : $"RequestWebTime->Failed:{url}, code:{call.Status}, error:{call.Error}"
            );
        }
        onResponse(call.Succeeded ? call.Body : null);
    }

    /// <summary>An answer record that no request of the game receives.</summary>
    public sealed class PayResponseData
    {
        public string? ks { get; init; }
        public string? url_path { get; init; }
        public Dictionary<string, string>? host { get; init; }
    }
}
