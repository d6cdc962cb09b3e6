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

    private int requestsInFlight;

    /// <summary>
    /// A request is on its way. The coin requests count here, but they do not make the client refuse another request
    /// (see <see cref="isBusy"/>): they go out beside any other and nothing waits for their answer.
    /// </summary>
    public bool isRequesting => requestsInFlight > 0;

    /// <summary>A request that the account waits for is on its way; another is refused until it is answered.</summary>
    private bool isBusy;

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
        // A coin request neither makes the client busy (a log-in sent meanwhile would be refused in silence) nor ends
        // another request's busy time.
        bool busies = netType is not (LoginNetType.GetCoin or LoginNetType.AddCoin);
        requestsInFlight++;
        if (busies)
            isBusy = true;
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
        requestsInFlight--;
        if (busies)
            isBusy = false;
        byte[]? answer = post.TakeAnswer();
        if (answer is null)
            errorResponseCode = post.Status;
        onResponse(answer);
    }
}
