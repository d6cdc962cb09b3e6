/*
 * Registers an account in steps: submitting the form opens a dialog to confirm the address, a yes
 * sends the request, and a successful answer stores the account and logs it in. The request is
 * built before the confirmation and handed through every step, so the values confirmed, sent,
 * stored and used for the login are the same. The caller's callback does not wait for the login's
 * answer.
 */
using Master;
using sdk;

namespace UserLogin;

/// <summary>Opens with, optionally, what to call after a registration and whether to hide the way to the log-in.</summary>
public sealed class RegisterDialog() : FormDialog(isRegister: true)
{
    private const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const int TestNameLength = 10;
    private const int TestDomainLength = 5;

    private Action<Dictionary<string, object>>? onRegisterSuccessful;
    private bool isInGame;

    /// <summary>Stores the new account and logs it in.</summary>
    public void RegisterSuccessful(LoginNetSendRegister sendData)
    {
        // Stored before the login dialog opens, because that dialog fills its fields from the last
        // account as it enters.
        LoginUIManager.StoreAccount(sendData.email, sendData.password);
        LoginUIManager.SetLastVistorUserId("");
        LoginBigTips.ShowTips("Register Successful");
        var login = MoveOnTo<LoginDialog>();
        LoginNetManager.Instance.SendLogin(
            new() { email = sendData.email, password = sendData.password },
            answer =>
            {
                // After a failed login the dialog stays open, so the player can try again by hand.
                if (answer.isSuccess)
                    login.Close();
            }
        );
        (var registered, onRegisterSuccessful) = (onRegisterSuccessful, null);
        // The field was emptied before this call, so the callback runs at most once.
        registered?.Invoke(new() { ["email"] = sendData.email });
    }

    protected override void InitData(object?[] args)
    {
        onRegisterSuccessful = args[0] as Action<Dictionary<string, object>>;
        // True only if the second argument is the bool true: (callback, true) hides the login
        // button, (callback) and (callback, false) keep it.
        isInGame = args is [_, true, ..];
    }

    protected override void OnInit() => SetContentFullWith(LoginUIManager.Package, "注册界面");

    protected override void OnEnter()
    {
        base.OnEnter();
        contentPane.Require<UiText>("loginBtn/n41").Text = "Already have an account?";
        contentPane.Require<UiObject>("loginBtn").Visible = !isInGame;
        contentPane.Require<UiObject>("testBtn").Visible = Util.IsLog;
        contentPane.Require<UiText>("privateText").SetVariable("name", Sdk.GetAppName());
    }

    protected override void InitTouchListener()
    {
        contentPane.Require<UiRichText>("privateText").LinkClicked += LegalPages.Open;
        AddButtonClick("closeBtn", Close);
        AddButtonClick("loginBtn", () => MoveOnTo<LoginDialog>(), ClickGuard);
        AddButtonClick("testBtn", FillInTestAccount);
        AddSubmitClick("signUpBtn", AskToConfirm, clickInterval: 0);
    }

    private static string RandomLetters(int count) =>
        string.Concat(Enumerable.Range(0, count).Select(_ => Letters[Dice.Range(0, Letters.Length)]));

    private void FillInTestAccount()
    {
        // Gives 10 letters, an @, 5 letters and ".com", 20 characters in all, a shape that
        // EmailRule accepts.
        inputItem.email = $"{RandomLetters(TestNameLength)}@{RandomLetters(TestDomainLength)}.com";
        inputItem.password = inputItem.pwdConfirm = Settings.Get("debug_password");
        inputItem.RefreshInputCommitState();
    }

    private void AskToConfirm()
    {
        var sent = new LoginNetSendRegister
        {
            email = inputItem.email,
            password = inputItem.password,
            zipCode = inputItem.zipCode,
        };
        LoginUIManager.OpenDialog<RegisterEmailConfirmDialog>(sent.email, (Action<bool>)Decided);

        void Decided(bool confirmed)
        {
            // A no sends nothing and does not close this form, so the address can be corrected and
            // submitted again.
            if (confirmed)
                LoginNetManager.Instance.SendRegisterAccount(sent, Answered);
        }

        void Answered(LoginNetResponseData<LoginNetBackRegister> answer)
        {
            if (answer.isSuccess)
                RegisterSuccessful(sent);
            else
                LoginUIManager.ShowFailure("Register Error:", answer.message);
        }
    }
}
