using sdk;

namespace UserLogin;

/// <summary>Tells a player who wants to buy that it takes an account.</summary>
public sealed class RegisterGuideDialog : LoadingDialog
{
    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "注册引导");

    protected override void OnEnter() => contentPane.Require<UiText>("text").SetVariable("name", Sdk.GetAppName());

    protected override void InitTouchListener()
    {
        AddButtonClick("closeBtn", Close);
        AddButtonClick("signUpBtn", () => MoveOnTo<RegisterDialog>());
    }
}
