namespace UserLogin;

/// <summary>Says that the server cannot be reached. Opens with, optionally, what to do when it is dismissed.</summary>
public sealed class NoNetWorkDialog : LoadingDialog
{
    private Action? onCloseCallBack;

    protected override void InitData(object?[] args) => onCloseCallBack = TryGetArgs<Action>(args, 0);

    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "无网络界面");

    protected override void OnEnter() { }

    protected override void InitTouchListener()
    {
        AddButtonClick("ok", Dismiss);
        AddButtonClick("closeButton", Dismiss);
    }

    private void Dismiss()
    {
        Close();
        (var dismissed, onCloseCallBack) = (onCloseCallBack, null);
        dismissed?.Invoke();
    }
}
