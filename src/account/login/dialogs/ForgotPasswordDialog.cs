/*
 * Submitting the form, by button or Enter, first passes the field and network checks of FormDialog
 * and then runs AskForCode. A success moves on to ResetPasswordDialog; a failure shows its message
 * and leaves this form open.
 */
namespace UserLogin;

/// <summary>Has a secure code mailed, and leads to the dialog that takes it.</summary>
public sealed class ForgotPasswordDialog : FormDialog
{
    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "找回密码界面");

    protected override void InitTouchListener()
    {
        AddButtonClick("closeBtn", () => MoveOnTo<LoginDialog>());
        AddSubmitClick("confirmBtn", AskForCode, ClickGuard);
    }

    private void AskForCode()
    {
        var sent = new LoginNetSendGetSecureCode
        {
            email = inputItem.email,
            audit_name = WebPayManager.GetParamConfigs()?.h5_mail_name ?? "",
        };
        LoginNetManager.Instance.SendGetSecureCode(sent, Answered);

        void Answered(LoginNetResponseData<LoginEmpty> answer)
        {
            if (!answer.isSuccess)
            {
                LoginUIManager.ShowFailure("Error:", answer.message);
                return;
            }
            LoginBigTips.ShowTips("Send Secure Code Successful");
            // The address comes from the request, so the next dialog gets the one the code was
            // asked for, whatever the field holds by now.
            MoveOnTo<ResetPasswordDialog>(sent.email);
        }
    }
}
