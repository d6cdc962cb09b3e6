namespace UserLogin;

/// <summary>Builds the two signed pay requests.</summary>
public static class PayManager
{
    public static string ConfigUrl => LoginNetManager.URL + "/hpay/config";
    public static string LinkUrl => LoginNetManager.URL + "/hpay/link";

    public static void GetPayConfig(Action<bool, PayConfigResp?> callback) =>
        NetClient.PostWithUrl(ConfigUrl, GetDic(), callback);

    /// <summary>The pay-configuration parameters, in the order the server expects.</summary>
    public static Dictionary<string, object?> GetDic() =>
        new()
        {
            ["order_type"] = PayConfig.type,
            ["platform"] = "APPROVAL",
            ["user_id"] = LoginNetManager.Instance.loginId,
            ["country"] = PayConfig.Country,
            ["media_source"] = PayConfig.MediaSource,
            ["version_code"] = PayConfig.VersionCode,
            ["os_type"] = "",
            ["email"] = LoginNetManager.Instance.account,
            ["phone"] = "",
            ["product_id"] = PayConfig.ProductId,
            ["uuid"] = PayConfig.PlaceholderDeviceId,
            ["idfa"] = PayConfig.PlaceholderDeviceId,
        };

    /// <param name="paymentComponentData">The goods.</param>
    /// <param name="amount">The price in dollars, as text.</param>
    /// <param name="type">The order type.</param>
    /// <param name="channelName">The chosen channel's code.</param>
    /// <param name="resp">The pay configuration that offered the channel.</param>
    /// <param name="callback">Gets success and the link.</param>
    public static void GetPayLink(
        PaymentComponentData paymentComponentData,
        string amount,
        string type,
        string channelName,
        PayConfigResp? resp,
        Action<bool, PayLinkResp?> callback
    ) =>
        NetClient.PostWithUrl(LinkUrl, LinkParameters(paymentComponentData, amount, type, channelName, resp), callback);

    public static Dictionary<string, object?> LinkParameters(
        PaymentComponentData data,
        string amount,
        string type,
        string channelName,
        PayConfigResp? resp
    ) =>
        new()
        {
            ["platform"] = PayConfig.Platform,
            ["product_id"] = PayConfig.ProductId,
            ["amount"] = amount,
            ["order_type"] = type,
            ["currency"] = PayConfig.Currency,
            ["channel"] = channelName,
            ["pay_list"] = resp?.pay_list,
            ["original_pay_list"] = resp?.original_pay_list,
            ["h5_version"] = resp?.h5_version,
            ["interface_version"] = resp?.interface_version,
            ["connection_info"] = new Dictionary<string, string>
            {
                ["user_agent"] = PayConfig.UserAgent,
                ["device_id"] = PayConfig.DeviceId,
                ["iP"] = PayConfig.IP,
                ["country"] = PayConfig.Country,
                ["media_source"] = PayConfig.MediaSource,
            },
            ["account_info"] = new Dictionary<string, string>
            {
                ["user_id"] = LoginNetManager.Instance.loginId,
                ["create_time"] = PayConfig.CreateTime,
                ["role"] = PayConfig.Role,
                ["birthday"] = PayConfig.Birthday,
            },
            ["extend_param"] = new Dictionary<string, object>
            {
                ["pageframe"] = 0,
                ["theme"] = PayConfig.H5Theme,
                ["language"] = PayConfig.Language,
                ["balance_money"] = amount,
                ["bonus_money"] = 0,
                ["orrin_webgl"] = 1,
            },
            ["item_type"] = data.itemType,
            ["item_count"] = data.goods,
        };
}
