namespace UserLogin;

/// <summary>The "please wait" box of an account request; see <see cref="LoginUIManager.ShowRequestingTips"/>.</summary>
public sealed class LoginRequesting : LoadingDialog
{
    protected override bool useContentAnimation => true;

    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "请求中提示");

    protected override void OnEnter() { }

    protected override void InitTouchListener() { }
}
