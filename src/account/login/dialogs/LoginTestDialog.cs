/*
 * Shows the account and id that LoginNetManager holds on entering. The close button moves on to
 * the login dialog, while the logout button closes this one only through LogOut's callback.
 */
namespace UserLogin;

/// <summary>For testers: shows who is logged in, and logs out.</summary>
public sealed class LoginTestDialog : LoadingDialog
{
    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "登出界面");

    protected override void OnEnter()
    {
        var client = LoginNetManager.Instance;
        contentPane.Require<UiText>("text").Text = $"Account:{client.account}\nid:{client.loginId}\n";
    }

    protected override void InitTouchListener()
    {
        AddButtonClick("closeBtn", () => MoveOnTo<LoginDialog>());
        AddButtonClick("logoutBtn", () => LoginUIManager.LogOut(loggedOut: Close));
    }
}
