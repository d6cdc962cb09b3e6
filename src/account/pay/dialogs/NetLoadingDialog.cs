namespace UserLogin;

/// <summary>Covers the screen while a pay request runs; it closes when that request answers.</summary>
public sealed class NetLoadingDialog : LoadingDialog
{
    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "NetLoading");

    protected override void OnEnter() => contentPane.Transition("t0")?.Play();

    protected override void InitTouchListener() { }
}
