/*
 * Builds the configuration as a JSON tree in two variants. Release writes out the full set of
 * members, and Test calls Release and then replaces or removes the members that differ. A member
 * added to Release therefore reaches the test configuration too, unless Test overrides it. No tree
 * is kept between calls, so a caller may change the one it gets.
 */
using System.Text.Json.Nodes;

namespace sdk.bridge;

/// <summary>The configuration JSON that the local bridges hand out.</summary>
internal static class ProductConfig
{
    public const string Title = "Tillbrook";
    public const int ProductId = 4982;
    public const string PrivacyMember = "privacy_url";

    // Every reader expects this spelling.
    public const string TermsMember = "trems_url";

    /// <summary>
    /// Takes the place of ProductId in both id members of the test configuration.
    /// </summary>
    private const int TestProductId = 2559;

    /// <summary>
    /// Builds new nodes on each call. That matters because a JsonNode can have only one parent, so
    /// a shared tree could not be put into two documents.
    /// </summary>
    public static JsonObject Release() =>
        new()
        {
            ["productId"] = ProductId,
            ["releaseProductId"] = ProductId,
            ["from_sdk"] = new JsonObject
            {
                ["adjust_app_token"] = "mq7rh3dzwk8b",
                ["adjust_event_token"] = "n6tq8e",
                ["adjust_ad_revenue_001"] = "c9zr4k",
                ["adjust_ad_impression"] = "p2hd7y",
            },
            ["analy_sdk"] = new JsonObject { ["url"] = $"http://{Deployment.AnalyticsHost}" },
            ["bugly_id"] = "a47ce0b152",
            [PrivacyMember] = Deployment.PrivacyUrl,
            ["mail"] = Deployment.SupportMail,
            [TermsMember] = Deployment.TermsUrl,
            ["refund_url"] = Deployment.RefundUrl,
            ["h5_url"] = Deployment.PayPageUrl,
            ["h5_source_url"] = Deployment.DownloadSiteUrl,
            ["h5_tss_url"] = Deployment.PayServerUrl,
            ["pay_url"] = Deployment.PayHostUrl,
            ["h5_pay_channel"] = "QK_358_TRB_M",
            ["h5_mail_name"] = Title,
            ["h5_currency"] = Deployment.Currency,
            ["is_syn_release"] = 1,
            ["http_host"] = Deployment.AnalyticsHost,
            ["nat_host"] = Deployment.AnalyticsHost,
            ["nat_3_reward"] = "c2e8f1a7b3d940e6a5c1b8f07d3e2a94",
            ["nat_2_full"] = "7a9d2c4e8b1f036d5e7a9c2b4d8f1e03",
            ["nat_1_open"] = "5e1c9a3f7d2b84e0c6a9f1d3b5e7028c",
        };

    public static JsonObject Test()
    {
        // Starts from the release values, so the analytics hosts, the privacy and terms pages, the
        // mail address and the currency stay the same in both variants.
        var config = Release();
        config["productId"] = TestProductId;
        config["releaseProductId"] = TestProductId;
        // Replaces the whole nested object instead of merging into it: a token added only to the
        // release object does not show up here.
        config["from_sdk"] = new JsonObject
        {
            ["adjust_app_token"] = "k3hwt8mzr5ns",
            ["adjust_event_token"] = "t8nd2w",
            ["adjust_ad_revenue_001"] = "h6q2rv",
            ["adjust_ad_impression"] = "w3kd9e",
            ["adjust_ad_imp20"] = "r7ym5t",
            ["adjust_ad_imp25"] = "b5fx3q",
            ["adjust_ad_imp30"] = "e4jn7g",
        };
        config["bugly_id"] = "d0e5a72b14";
        config["refund_url"] = Deployment.TestRefundUrl;
        config["h5_tss_url"] = Deployment.TestPayServerUrl;
        config["h5_pay_channel"] = "QT";
        config["h5_mail_name"] = Deployment.PlaceholderAppName;
        config["nat_3_reward"] = "f4a2c8e6d0b1937a5c2e8f4d6b0a1c3e";
        config["nat_2_full"] = "2d7e9a1c3f5b08e4a6d2c9f1e7b3a50d";
        config["nat_1_open"] = "e9c3a5f7b8d2046e8c3a7f5d9c1e2c64";
        // Removed, not emptied: a reader of the test configuration finds no such member at all.
        config.Remove("pay_url");
        config.Remove("is_syn_release");
        return config;
    }
}
