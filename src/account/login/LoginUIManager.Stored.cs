namespace UserLogin;

public static partial class LoginUIManager
{
    private const string AccountKey = "user_last_account";
    private const string PasswordKey = "user_last_password";
    private const string VisitorKey = "user_last_vistor_userId";
    private const string UserIdKey = "user_last_id";

    public static string GetLastUserAccount() => Prefs.GetString(AccountKey);

    public static void SetLastUserAccount(string str) => Prefs.SetString(AccountKey, str);

    public static string GetLastUserPwd() => Credentials.Get(PasswordKey);

    public static void SetLastUserPwd(string str) => Credentials.Set(PasswordKey, str);

    public static string GetLastVistorUserId() => Prefs.GetString(VisitorKey);

    public static void SetLastVistorUserId(string userId) => Prefs.SetString(VisitorKey, userId);

    public static void SetLastUserId(string str) => Prefs.SetString(UserIdKey, str);

    /// <summary>Only for a pair that the server has accepted, so that a typing slip cannot replace a good account.</summary>
    internal static void StoreAccount(string email, string password)
    {
        SetLastUserAccount(email);
        SetLastUserPwd(password);
        Prefs.Flush();
    }

    /// <summary>The request that logs the stored account in, or null if half of it is missing.</summary>
    internal static LoginNetSendLogin? StoredLogin() =>
        (GetLastUserAccount(), GetLastUserPwd()) is (not "" and var email, not "" and var password)
            ? new() { email = email, password = password }
            : null;
}
