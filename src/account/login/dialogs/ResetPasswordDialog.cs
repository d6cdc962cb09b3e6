/*
 * Sends a mailed code and a new password for the address given on opening, which the player cannot
 * edit here. Success closes the dialog and stores the new password without logging in; failure
 * leaves it open.
 */
namespace UserLogin;

/// <summary>Takes the mailed code and a new password. Opens with the account's e-mail.</summary>
public sealed class ResetPasswordDialog : FormDialog
{
    private string email = "";

    protected override void InitData(object?[] args) => email = TryGetArgs<string>(args, 0) ?? "";

    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "重置密码界面");

    protected override void InitTouchListener()
    {
        AddButtonClick("closeBtn", () => MoveOnTo<LoginDialog>());
        AddSubmitClick("confirmBtn", Reset, ClickGuard);
    }

    private void Reset()
    {
        var sent = new LoginNetSendResetPwd
        {
            captcha = inputItem.secureCode,
            email = email,
            newPassword = inputItem.password,
        };
        LoginNetManager.Instance.SendResetPwd(sent, Answered);

        void Answered(LoginNetResponseData<LoginNetBackResetPwd> answer)
        {
            if (answer.isSuccess)
            {
                Close();
                // Taken from the request, not the fields, so the password stored is the one the
                // server accepted.
                LoginUIManager.StoreAccount(sent.email, sent.newPassword);
                return;
            }
            LoginUIManager.ShowFailure("Error:", answer.message);
            // Code 1002201 marks the field only if a message came with it.
            if (answer is { code: AnswerCode.WrongSecureCode, message: not "" })
                inputItem.ShowTagErrorState(InputFormatErrorTag.SecureCode);
        }
    }
}
