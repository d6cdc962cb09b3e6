/*
 * These are the payload types that the account client reads server answers into. Each request
 * method names one as its answer type, and the handler finds it in dataObject. Strings and nested
 * objects may be null, so a reader has to check them; the log-in and visitor handlers put id and
 * token through IsUsable before they take them up.
 */
namespace UserLogin;

// Members are spelt as the server spells them.

public sealed class LoginNetBackLogin
{
    public int expireTime { get; init; }
    public string? id { get; init; }
    public string? liveUserId { get; init; }
    public Dictionary<string, string>? resultMap { get; init; }
    public string? token { get; init; }
    public string? uuid { get; init; }
    public LoginNetBackData? data { get; init; }
}

/// <summary>
/// Serves twice: nested in a log-in answer, and as the whole payload that SendCoins reads. Its
/// userId is a number, while the client keeps loginId as text.
/// </summary>
public sealed class LoginNetBackData
{
    public int goldCoin { get; init; }
    public int userId { get; init; }
}

public class LoginNetBackRegister
{
    public string? country { get; init; }
    public string? email { get; init; }
    public string? firstName { get; init; }
    public int firstRegisterType { get; init; }
    public string? iconUrl { get; init; }
    public string? id { get; init; }
    public string? lastLoginTime { get; init; }
    public string? lastLogoutTime { get; init; }
    public string? lastName { get; init; }
    public string? mobile { get; init; }
    public string? regieterTime { get; init; }
    public Dictionary<string, string>? resultMap { get; init; }
    public int role { get; init; }
    public string? sourceChannel { get; init; }
    public int status { get; init; }
    public string? timeZone { get; init; }
    public string? uuid { get; init; }
}

public sealed class LoginNetBackResetPwd : LoginNetBackRegister;

public sealed class LoginNetBackVisitorLogin
{
    public string? id { get; init; }
    public string? token { get; init; }
}

public sealed class LoginNetBackRefreshToken : LoginNetRequestDataBase
{
    public int expireTime { get; init; }
    public string? token { get; init; }
}

/// <summary>
/// Has no members because the secure code request is judged by isSuccess and message alone.
/// </summary>
public sealed class LoginEmpty;
