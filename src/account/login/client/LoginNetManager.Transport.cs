using System.Text.Json;
using Master;

namespace UserLogin;

public sealed partial class LoginNetManager
{
    public static string URL => WebPayManager.GetParamConfigs()?.h5_tss_url ?? "";
    public static string MAIN_URL => $"{URL}/hpay/sys/";
    public static bool IsLog => Util.IsLog;

    public IReadOnlyDictionary<LoginNetType, string> urls { get; } =
        new Dictionary<LoginNetType, string>
        {
            [LoginNetType.Register] = $"{MAIN_URL}register",
            [LoginNetType.Login] = $"{MAIN_URL}login",
            [LoginNetType.Logout] = $"{MAIN_URL}logout",
            [LoginNetType.RefreshToken] = $"{MAIN_URL}token/refresh",
            [LoginNetType.ResetPwd] = $"{MAIN_URL}password/reset",
            [LoginNetType.GetSecureCode] = $"{MAIN_URL}password/find",
            [LoginNetType.VistorLogin] = $"{MAIN_URL}vistorLogin",
            [LoginNetType.GetCoin] = $"{URL}/ss-apis/acct/v1.0/extra_user/get_coin",
            [LoginNetType.AddCoin] = $"{URL}/ss-apis/acct/v1.0/extra_user/add_coin",
            [LoginNetType.GetPayConfig] = $"{URL}/hpay/config",
            [LoginNetType.GetPayLink] = $"{URL}/hpay/link",
        };

    public bool isRequesting { get; private set; }

    /// <summary>The HTTP status of the last request that failed.</summary>
    public long errorResponseCode { get; private set; }

    /// <summary>The pay server's base address, as <see cref="URL"/>.</summary>
    public static string GetUrl() => URL;

    /// <summary>Posts and waits. The handler gets null after a failure, and may send the next request at once.</summary>
    public IEnumerator<Wait> DoSendRequest(
        LoginNetType netType,
        EncryptionData encryptionData,
        Action<byte[]?> onResponse,
        bool requestingTips
    )
    {
        // The coin requests go out beside any other and nothing waits for their answer, so they neither make the
        // client busy (a log-in sent meanwhile would be refused in silence) nor end another request's busy time.
        bool busies = netType is not (LoginNetType.GetCoin or LoginNetType.AddCoin);
        if (busies)
            isRequesting = true;
        if (requestingTips)
            LoginUIManager.ShowRequestingTips();
        // The coin requests show and change one account's coins, so they prove the account as well.
        string? token = netType
            is LoginNetType.Logout
                or LoginNetType.RefreshToken
                or LoginNetType.GetCoin
                or LoginNetType.AddCoin
            ? loginToken
            : null;
        var post = new JsonPost(nameof(LoginNetManager), urls[netType], encryptionData, token);
        yield return post.Done;

        if (requestingTips)
            LoginUIManager.HideRequestingTips();
        if (busies)
            isRequesting = false;
        byte[]? answer = post.TakeAnswer();
        if (answer is null)
            errorResponseCode = post.Status;
        onResponse(answer);
    }
}
