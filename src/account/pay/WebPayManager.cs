using System.Text.Json;
using sdk;

namespace UserLogin;

/// <summary>The web-pay store. So far it has only what the account client asks of it.</summary>
public sealed partial class WebPayManager : Component
{
    private static readonly PerRun<WebPayManager> instance = new(() =>
        Scene.AddPersistent(new Node("WebPayObject")).Add(new WebPayManager())
    );

    public static WebPayManager Instance => instance.Value;

    public static ParamConfigs? GetParamConfigs() =>
        JsonSerializer.Deserialize<ParamConfigs>(Sdk.GetString(SdkConst.JSON_NAME));

    public static void Jump2Refund() => Device.OpenPage(GetParamConfigs()?.refund_url);

    public bool IsReleasePay() => GetParamConfigs()?.is_syn_release == 1;

    /// <summary>Where the reward collector is to start.</summary>
    public void StartCheckWebRecharge(bool atOnce) { }
}

public sealed record ParamConfigs(string? refund_url, string? h5_mail_name, string? h5_tss_url, int is_syn_release);
