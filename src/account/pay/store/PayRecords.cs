namespace UserLogin;

/// <summary>The pay configuration: the channels through which the app is paid.</summary>
public sealed class PayConfigResp
{
    public string? pay_list { get; init; }
    public string? original_pay_list { get; init; }
    public string? h5_version { get; init; }
    public List<Attributions>? attributions { get; init; }
    public string? interface_version { get; init; }
}

/// <summary>A group of channels under one icon and label.</summary>
public sealed class Attributions
{
    public int attribution { get; init; }

    /// <summary>The path of the icon on the channel's host.</summary>
    public string? icon { get; init; }
    public List<ChannelInfo>? channel_infos { get; init; }

    /// <summary>The label.</summary>
    public string? desc { get; init; }
    public int sort { get; init; }
}

/// <summary>One way to pay.</summary>
public sealed class ChannelInfo
{
    public string? channel_code { get; init; }
    public int channel_function { get; init; }
    public InitializeKey? initialize_key { get; init; }
    public int attribution_code { get; init; }
}

/// <summary>Where a channel's pictures are.</summary>
public sealed class InitializeKey
{
    /// <summary>The host of the icon, without a scheme.</summary>
    public string? h5_host { get; init; }
    public string? host { get; init; }
}

/// <summary>The answer to a link request: the payment page's address and its key.</summary>
public sealed class PayLinkResp
{
    public string? ks { get; init; }
    public string? link { get; init; }
}

/// <summary>What the pay-method chooser shows and sends.</summary>
public sealed class PaymentComponentData
{
    public int id { get; set; }
    public int itemType { get; set; }

    /// <summary>The goods' picture. The catalogue's icon addresses name one picture for coins and diamonds alike.</summary>
    public string goodsIcon { get; set; } = "";
    public int goods { get; set; }

    /// <summary>The price as shown, in roubles under the rouble switch.</summary>
    public double price { get; set; }

    /// <summary>The dollar price as it is sent.</summary>
    public string priceTxt { get; set; } = "";
    public PayConfigResp? payList { get; set; }
}

/// <summary>The store's configuration, read from the SDK's configuration JSON.</summary>
public sealed class ParamConfigs
{
    public string? privacy_url { get; init; }
    public string? refund_url { get; init; }
    public string? mail { get; init; }
    public string? h5_mail_name { get; init; }
    public string? trems_url { get; init; }
    public string? h5_url { get; init; }
    public string? h5_source_url { get; init; }
    public string? h5_tss_url { get; init; }
    public string? h5_pay_channel { get; init; }
    public string? h5_currency { get; init; }
    public string? pay_url { get; init; }
    public int is_syn_release { get; init; }
}
