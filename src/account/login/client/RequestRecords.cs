namespace UserLogin;

// Classes rather than records, whose generated text would print the passwords.

public sealed class LoginNetSendLogin : LoginNetRequestDataBase
{
    public required string email { get; init; }
    public required string password { get; init; }
    public string liveReq { get; set; } = "";

    /// <summary>This install's id: the server replaces only this device's token with the new one.</summary>
    public string deviceId { get; set; } = "";
}

/// <summary>A token refresh, which names its device as a log-in does.</summary>
public sealed class LoginNetSendRefreshToken : LoginNetRequestDataBase
{
    public string deviceId { get; set; } = "";
}

public sealed class LoginNetSendRegister : LoginNetRequestDataBase
{
    public required string email { get; init; }
    public required string password { get; init; }
    public string liveReq { get; set; } = "";
    public required string zipCode { get; init; }
}

public sealed class LoginNetSendGetSecureCode : LoginNetRequestDataBase
{
    public required string email { get; init; }

    /// <summary>The sender's name on the mail.</summary>
    public required string audit_name { get; init; }
}

public sealed class LoginNetSendResetPwd : LoginNetRequestDataBase
{
    /// <summary>The secure code.</summary>
    public required string captcha { get; init; }
    public required string email { get; init; }
    public required string newPassword { get; init; }
}

public sealed class LoginNetSendVistorLogin : LoginNetRequestDataBase
{
    public required string uuid { get; init; }
    public required string userId { get; init; }
    public required string timeZone { get; init; }
}

/// <summary>Asks for the account's extra coins, or adds to them.</summary>
public sealed class LoginNetGetGetCoin : LoginNetRequestDataBase
{
    public long goldCoin { get; init; }
    public required string userId { get; init; }
}
