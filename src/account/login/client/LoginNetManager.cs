using System.Globalization;
using Master;

namespace UserLogin;

/// <summary>The account client: who is logged in. Its requests and their transport have files of their own.</summary>
public sealed partial class LoginNetManager : PayServerClient
{
    private const string LoginIdKey = "cur_login_id";
    private const float RestartSeconds = 1;
    private const string RestartTextKey = "login_opening_farm";

    private static readonly PerRun<LoginNetManager> instance = new(() =>
        WebPayManager.Instance.Node.Add(new LoginNetManager())
    );

    public static LoginNetManager Instance => instance.Value;

    public static long localTimeStamp => localTimeStampMill / TimeSpan.MillisecondsPerSecond;
    public static long localTimeStampMill => (long)(Device.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public string loginToken { get; private set; } = "";

    /// <summary>A 32-bit decimal number, or empty while nobody is logged in.</summary>
    public string loginId { get; private set; } = "";

    /// <summary>The e-mail of the account in use, or of the one that was last tried.</summary>
    public string account { get; private set; } = "";

    public string liveUserId { get; private set; } = "";

    public bool isLogin => loginId != "";

    /// <summary>Also true after a failed log-in; see <see cref="isLogin"/>.</summary>
    public bool isSignUpOK => account != "";

    /// <summary>Logs out on this device only. Refused while a request runs or nobody is logged in.</summary>
    public bool SendLogout(Action<LoginNetResponseData<bool>>? onFinish)
    {
        if (isBusy || !isLogin)
            return false;
        ResetAccount();
        AccountSlots.Leave();
        onFinish?.Invoke(new() { code = AnswerCode.Success });
        return true;
    }

    public void ResetAccount()
    {
        loginToken = loginId = account = "";
        Prefs.Delete(LoginIdKey);
        LoginUIManager.StoreAccount("", "");
    }

    /// <summary>An account and its server id, as a pair.</summary>
    public sealed record AccountUserId(string account, string userId);

    public void OnLoginSuccessful() => LoginBigTips.ShowTips("Login Successful");

    /// <summary>Shows a plain wrong e-mail or password in the log-in dialog.</summary>
    public void OnLoginError(LoginNetSendLogin sendData, LoginNetResponseData<LoginNetBackLogin> responseData)
    {
        // A pause is no fault of the fields: the player is told how long to wait instead.
        if (responseData.code == AnswerCode.TooManyTries)
            LoginUIManager.ShowFailure("Login Error:", responseData.message);
        else if (responseData.isEmailOrPwdError)
            LoginUIManager.OpenDialog<LoginDialog>().ShowTagErrorState();
    }

    // The id becomes a key of the save and a number in reward requests, so it must be a 32-bit number written the one
    // way that the number writes itself: "+7" or "007" would open a second slot for account 7.
    private static bool IsUsable(string? id, string? token) =>
        !string.IsNullOrEmpty(token)
        && int.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
        && number.ToString(CultureInfo.InvariantCulture) == id;

    /// <summary>Takes up a successful log-in; false if the game must restart into that account's slot.</summary>
    private bool Admit(LoginNetSendLogin sent, LoginNetBackLogin answer)
    {
        (loginToken, loginId, liveUserId) = (answer.token!, answer.id!, answer.liveUserId ?? "");
        LoginUIManager.StoreAccount(sent.email, sent.password);
        Prefs.SetString(LoginIdKey, loginId);
        if (AccountSlots.Enter(loginId))
        {
            // Without a word the farm would vanish and come back as another; the toast outlasts the wait.
            LoginBigTips.ShowTips(Language2.LanguageMgr.Instance.GetLanguageText(RestartTextKey));
            SPlayer.timer.SetTimer(RestartSeconds, LoginUtil.ResetApp, key: null, runCount: 1);
            return false;
        }
        WebPayManager.Instance.StartCheckWebRecharge(true);
        SendCoins(LoginNetType.GetCoin, 0);
        return true;
    }
}
