using System.Text.Json.Nodes;

namespace sdk.bridge;

/// <summary>The made-up device record on which account and payment requests build.</summary>
internal static class DeviceHeader
{
    private const string DeviceId = "7F2E4B18-93A6-4C0D-8E5B-A14C3D7F9062";

    public static JsonObject For(int productId) =>
        new()
        {
            ["version_code"] = 13,
            ["media_source"] = "af_organic",
            ["dpi"] = 0,
            ["imsi"] = "",
            ["screen_height"] = 1024,
            ["country"] = "CA",
            ["adset"] = "",
            ["is_upgrade_user"] = 1,
            ["imei"] = "",
            ["google_aid"] = "E1B39F02-6C4D-4A8E-B7F3-2D95C06E81AB",
            ["uuid"] = DeviceId,
            ["os"] = 2,
            ["version_name"] = "1.4.0",
            ["package_name"] = Deployment.PackageName,
            ["screen_width"] = 768,
            ["android_id"] = DeviceId,
            ["os_language"] = "en-CA",
            ["product_id"] = productId,
            ["stats_sdk_version"] = "2.2.1",
            ["net"] = "WIFI",
            ["idfv"] = "B84D1E3A-2F97-46C5-9D0E-5E1A7B3C2F48",
            ["adgroup"] = "",
            ["os_version"] = "12.4.1",
            ["phone_model"] = "iPad Air 2",
            ["install_days"] = 1,
            ["ab_test"] = -1,
            ["campaign"] = "",
        };
}
