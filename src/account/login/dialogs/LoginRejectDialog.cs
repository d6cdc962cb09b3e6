namespace UserLogin;

/// <summary>Says that the server will not have this account. Its close button closes it, like any dialog's.</summary>
public sealed class LoginRejectDialog : LoadingDialog
{
    public Action? closeAction { get; set; }

    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "拒绝登陆");

    protected override void OnEnter() { }

    protected override void InitTouchListener()
    {
        contentPane.Require<UiRichText>("message").LinkClicked += LegalPages.Open;
        AddButtonClick("closeButton", () => closeAction?.Invoke());
    }
}
