namespace sdk;

/// <summary>The addresses and names that differ between deployments, read from the settings file.</summary>
internal static class Deployment
{
    public static string PrivacyUrl => Settings.Get("privacy_url");
    public static string TermsUrl => Settings.Get("trems_url");
    public static string RefundUrl => Settings.Get("refund_url");
    public static string SupportMail => Settings.Get("mail");
    public static string PayPageUrl => Settings.Get("h5_url");
    public static string DownloadSiteUrl => Settings.Get("h5_source_url");
    public static string PayServerUrl => Settings.Get("h5_tss_url");
    public static string PayHostUrl => Settings.Get("pay_url");
    public static string Currency => Settings.Get("h5_currency");
    public static string AnalyticsHost => Settings.Get("analytics_host");
    public static string PackageName => Settings.Get("package_name");
    public static string StoreAppPackage => Settings.Get("store_app_package");
    public static string PlaceholderAppName => Settings.Get("placeholder_app_name");
    public static string PlaceholderMail => Settings.Get("placeholder_mail");
    public static string TestHost => Settings.Get("test_host");
    public static string TestRefundUrl => Settings.Get("test_refund_url");
    public static string TestPayServerUrl => Settings.Get("test_pay_server_url");
}
