using Master;

namespace UserLogin;

// Staying logged in on this device. A token ends when the server says so: pushed out, expired or revoked. The
// stored account then logs in again without a word, and the purchases keep arriving; the player hears of it only
// when that log-in is refused, and the store then asks for a log-in before it sells.
public sealed partial class LoginNetManager
{
    private const string DeviceIdKey = "device_id";
    private const string RetryTimerKey = "QuietLoginRetry";

    // A log-in that could not be sent, got no answer or was paused by the server is tried again, first after one
    // reward poll, then twice as long each time up to this, which is short beside any pause the server sets.
    private const float FirstRetrySeconds = 5;
    private const float LongestRetrySeconds = 300;

    private const string EndedTextKey = "login_ended";
    private const string PausedTextKey = "login_paused";

    private float retrySeconds = FirstRetrySeconds;

    // What the player was last told, so that each try does not tell it again.
    private string? told;

    /// <summary>
    /// This install's id: 32 hexadecimal digits, drawn on first use where nobody can foretell them (the server lets a
    /// device it knows past the limits it puts on strangers) and kept with the preferences of the data folder. A game
    /// started on a fixed seed, as a replay, draws the same id.
    /// </summary>
    public static string DeviceId
    {
        get
        {
            const int Digits = 32;
            if (Prefs.GetString(DeviceIdKey) is { Length: > 0 } known)
                return known;
            string made = Dice.Unguessable(Digits);
            Prefs.SetString(DeviceIdKey, made);
            Prefs.Flush();
            return made;
        }
    }

    /// <summary>Logs in with the stored account, if there is one; a refusal that may pass is tried again.</summary>
    public void QuiteLoginLastUser()
    {
        SPlayer.timer.RemoveTimer(RetryTimerKey);
        if (isLogin || LoginUIManager.StoredLogin() is not { } stored)
            return;
        if (!SendLogin(stored, Answered, requestTips: false))
            RetryLater();

        void Answered(LoginNetResponseData<LoginNetBackLogin> answer)
        {
            if (answer.isSuccess)
            {
                (retrySeconds, told) = (FirstRetrySeconds, null);
                return;
            }
            bool paused = answer.code == AnswerCode.TooManyTries;
            if (answer.code != AnswerCode.NoAnswer)
                Tell(paused ? PausedTextKey : EndedTextKey);
            // A wrong password stays wrong: it was changed on another device, and only the player knows the new one.
            if (paused || answer.code == AnswerCode.NoAnswer)
                RetryLater();
        }
    }

    /// <summary>
    /// An answer said that a token has ended. Only the token in use counts; an answer to an older one came late.
    /// </summary>
    public void TokenEnded(string token)
    {
        if (token == "" || token != loginToken)
            return;
        (loginToken, loginId) = ("", "");
        QuiteLoginLastUser();
    }

    private void RetryLater()
    {
        SPlayer.timer.SetTimer(retrySeconds, QuiteLoginLastUser, RetryTimerKey, runCount: 1);
        retrySeconds = Math.Min(retrySeconds * 2, LongestRetrySeconds);
    }

    private void Tell(string textKey)
    {
        if (told == textKey)
            return;
        told = textKey;
        LoginBigTips.ShowTips(Language2.LanguageMgr.Instance.GetLanguageText(textKey));
    }
}
