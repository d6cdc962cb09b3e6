/*
 * Sends the account requests and turns their answers into log-in state. A public method completes
 * its data and calls Send, which runs DoSendRequest; the local Answered then updates the token, id
 * or account before the caller's onFinish runs. Both kinds of log-in clear the token and id before
 * sending, so a failed one leaves nobody logged in. Coin requests take their own path through
 * SendCoins.
 */
using System.Text.Json;
using sdk;

namespace UserLogin;

// A request returns false, and sends nothing, while another is in flight.
public sealed partial class LoginNetManager
{
    /// <summary>
    /// The value of liveReq. A registration always carries it, a log-in only when IsReleasePay is
    /// true.
    /// </summary>
    private const string Live = "1";

    /// <summary>The device header of the SDK, as a map.</summary>
    public static Dictionary<string, object>? GetBasicData() =>
        JsonSerializer.Deserialize<Dictionary<string, object>>(Sdk.GetHeader());

    /// <summary>The time zone's standard offset in whole hours: "+7", "0", "-5".</summary>
    public string GetTimeZone() => Device.StandardUtcOffset.Hours.ToString("+0;-0;0");

    /// <summary>A log-in to an account of another slot ends in a restart, and is not reported.</summary>
    public bool SendLogin(
        LoginNetSendLogin data,
        Action<LoginNetResponseData<LoginNetBackLogin>>? onFinish,
        bool requestTips = true
    )
    {
        // Send checks this again, but the check must also come before account, token and id are
        // overwritten, or a refused call would log the player out.
        if (isBusy)
            return false;
        data.liveReq = WebPayManager.Instance.IsReleasePay() ? Live : "";
        data.deviceId = DeviceId;
        (account, loginToken, loginId) = (data.email, "", "");
        return Send<LoginNetSendLogin, LoginNetBackLogin>(LoginNetType.Login, data, Answered, requestTips);

        // A success counts only with a usable id and token. An id of "007" parses to 7, which
        // writes itself as "7", so IsUsable fails and the caller gets NoAnswer instead of a
        // success. When Admit returns false the restart is already scheduled, so onFinish stays
        // uncalled.
        void Answered(LoginNetResponseData<LoginNetBackLogin> answer)
        {
            if (!answer.isSuccess)
                onFinish?.Invoke(answer);
            else if (answer.dataObject is not { } login || !IsUsable(login.id, login.token))
                onFinish?.Invoke(LoginNetResponseData<LoginNetBackLogin>.NoAnswer());
            else if (Admit(data, login))
                onFinish?.Invoke(answer);
        }
    }

    /// <summary>
    /// Registering does not log in: a success sets account alone, so isSignUpOK turns true while
    /// isLogin stays as it was.
    /// </summary>
    public bool SendRegisterAccount(
        LoginNetSendRegister data,
        Action<LoginNetResponseData<LoginNetBackRegister>>? onFinish
    )
    {
        data.liveReq = Live;
        return Send<LoginNetSendRegister, LoginNetBackRegister>(LoginNetType.Register, data, Answered);

        void Answered(LoginNetResponseData<LoginNetBackRegister> answer)
        {
            if (answer.isSuccess)
                account = data.email;
            // Runs after account is set, so the caller can already read the new address there.
            onFinish?.Invoke(answer);
        }
    }

    public bool SendGetSecureCode(LoginNetSendGetSecureCode data, Action<LoginNetResponseData<LoginEmpty>>? onFinish) =>
        Send(LoginNetType.GetSecureCode, data, onFinish);

    /// <summary>
    /// Leaves the stored password and the log-in state alone; Admit stores the new password once a
    /// log-in with it succeeds.
    /// </summary>
    public bool SendResetPwd(LoginNetSendResetPwd data, Action<LoginNetResponseData<LoginNetBackResetPwd>>? onFinish) =>
        Send(LoginNetType.ResetPwd, data, onFinish);

    /// <summary>The new token is only handed to the caller.</summary>
    public bool SendRefreshToken(Action<LoginNetResponseData<LoginNetBackRefreshToken>>? onFinish) =>
        isLogin
        && Send(
            LoginNetType.RefreshToken,
            new LoginNetSendRefreshToken { deviceId = DeviceId },
            onFinish,
            requestingTips: false
        );

    public bool SendVisitorLogin(Action<LoginNetResponseData<LoginNetBackVisitorLogin>>? onFinish)
    {
        // Comes before the token and id are cleared below, so that a refused call keeps the
        // current log-in.
        if (isBusy)
            return false;
        var data = new LoginNetSendVistorLogin
        {
            uuid = Sdk.GetGaId(),
            userId = LoginUIManager.GetLastVistorUserId(),
            timeZone = GetTimeZone(),
        };
        loginToken = loginId = "";
        return Send<LoginNetSendVistorLogin, LoginNetBackVisitorLogin>(LoginNetType.VistorLogin, data, Answered);

        void Answered(LoginNetResponseData<LoginNetBackVisitorLogin> answer)
        {
            if (answer is { isSuccess: true, dataObject: { } visitor } && IsUsable(visitor.id, visitor.token))
            {
                (loginToken, loginId) = (visitor.token!, visitor.id!);
                // Kept so that the next visitor log-in sends this id as its userId.
                LoginUIManager.SetLastVistorUserId(loginId);
                Prefs.Flush();
                OnLoginSuccessful();
            }
            else if (answer.isSuccess)
            {
                // Without this the caller would be told of a success while loginId is still empty.
                answer = LoginNetResponseData<LoginNetBackVisitorLogin>.NoAnswer();
            }
            onFinish?.Invoke(answer);
        }
    }

    /// <summary>
    /// Gold that comes in while nobody is logged in is dropped here, not queued.
    /// </summary>
    public void AddGoldHttp(long gold)
    {
        if (isLogin)
            SendCoins(LoginNetType.AddCoin, gold);
    }

    /// <summary>These go out even while another request is in flight, and nothing is done with their answer.</summary>
    private void SendCoins(LoginNetType netType, long gold)
    {
        var body = RequestDataToJson(new LoginNetGetGetCoin { goldCoin = gold, userId = loginId });
        // Copied now because a log-in may replace loginToken before the answer arrives. The answer
        // must be read with the token that was current at sending, since TokenEnded ignores one
        // that is no longer in use.
        string token = loginToken;
        Run(DoSendRequest(netType, body, bytes => ReadWithToken<LoginNetBackData>(bytes, token), requestingTips: true));
    }

    /// <summary>
    /// The shared gate for requests that must not overlap. True means only that the request was
    /// started; a failure on the way reaches the caller through onFinish.
    /// </summary>
    private bool Send<TRequest, TAnswer>(
        LoginNetType netType,
        TRequest data,
        Action<LoginNetResponseData<TAnswer>>? onFinish,
        bool requestingTips = true
    )
        where TRequest : LoginNetRequestDataBase
    {
        if (isBusy)
            return false;
        Run(DoSendRequest(netType, RequestDataToJson(data), Answered, requestingTips));
        return true;

        // The bytes are null after a failure. DoSendRequest has cleared isBusy by now, so onFinish
        // may start another request.
        void Answered(byte[]? bytes) => onFinish?.Invoke(ByteToResponseData<TAnswer>(bytes));
    }
}
