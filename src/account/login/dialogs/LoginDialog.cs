/*
 * Logs a player in by e-mail and password. On entering, the form is filled with the last account
 * and password that LoginUIManager gives, and the login button sends whatever the fields then
 * hold. Success or a forced login closes the dialog; any other answer goes to LoginNetManager's
 * error handling together with the request.
 */
namespace UserLogin;

public sealed class LoginDialog : FormDialog
{
    /// <summary>Marks the e-mail and the password, since the server does not say which was wrong.</summary>
    public void ShowTagErrorState() => inputItem.ShowTagErrorState(InputFormatErrorTag.Email | InputFormatErrorTag.Pwd);

    public void OnLoginSuccessful()
    {
        LoginNetManager.Instance.OnLoginSuccessful();
        Close();
    }

    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "登录界面");

    protected override void OnEnter()
    {
        base.OnEnter();
        inputItem.email = LoginUIManager.GetLastUserAccount();
        inputItem.password = LoginUIManager.GetLastUserPwd();
        inputItem.RefreshInputChangeState();
    }

    protected override void InitTouchListener()
    {
        AddButtonClick("createBtn", () => MoveOnTo<RegisterDialog>(), ClickGuard);
        AddButtonClick("forgotBtn", () => MoveOnTo<ForgotPasswordDialog>(), ClickGuard);
        AddButtonClick("closeBtn", Close, ClickGuard);
        AddSubmitClick("loginBtn", LogIn, ClickGuard);
    }

    private void LogIn()
    {
        // The values are captured before sending, so OnLoginError receives what was really sent
        // even if the player edits the fields while waiting.
        var sent = new LoginNetSendLogin { email = inputItem.email, password = inputItem.password };
        LoginNetManager.Instance.SendLogin(
            sent,
            answer =>
            {
                if (answer.isSuccess)
                    OnLoginSuccessful();
                else if (answer.isForceLogin)
                    Close();
                else
                    LoginNetManager.Instance.OnLoginError(sent, answer);
            }
        );
    }
}
