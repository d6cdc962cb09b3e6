namespace UserLogin;

/// <summary>The kinds of request that have an address in <see cref="LoginNetManager.urls"/>.</summary>
public enum LoginNetType
{
    Register,
    Login,
    Logout,
    RefreshToken,
    ResetPwd,
    GetSecureCode,
    VistorLogin,
    GetCoin,
    AddCoin,
    GetPayConfig,
    GetPayLink,
}
