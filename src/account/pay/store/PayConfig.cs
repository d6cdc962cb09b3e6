namespace UserLogin;

/// <summary>The fixed values of the two signed pay requests.</summary>
public static class PayConfig
{
    public const string type = "RECHARGE";
    public const string Platform = "approval";
    public const int ProductId = 4982;
    public const int VersionCode = 1;
    public const string MediaSource = "approval";
    public const string Country = "US";

    /// <summary>The currency of every amount sent: prices are kept in dollars whatever is shown.</summary>
    public const string Currency = "USD";
    public const string Language = "en-US";
    public const string H5Theme = "approval_def";

    /// <summary>A client address from the documentation range; the server does not rely on it.</summary>
    public const string IP = "192.0.2.10";

    /// <summary>This install's own id, as it logs in with, so that the server gives what it buys to it alone.</summary>
    public static string DeviceId => LoginNetManager.DeviceId;
    public const string CreateTime = "1698740928";
    public const string Role = "PRIVATE";
    public const string Birthday = "1980-12-23";
    public const string UserAgent = "postman";

    /// <summary>A device id of the form of a UUID that stands for every device.</summary>
    public const string PlaceholderDeviceId = "00000000-0000-4000-8000-000000000000";

    /// <summary>A new random GUID at each reading.</summary>
    public static string UUID => Guid.NewGuid().ToString();
}
