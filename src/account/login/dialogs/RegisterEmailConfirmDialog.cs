/*
 * Shows the address it was opened with and reports the choice to the callback: true for confirm,
 * false for modify.
 */
namespace UserLogin;

/// <summary>Asks whether an address is right. Opens with the address and what to tell the answer.</summary>
public sealed class RegisterEmailConfirmDialog : LoadingDialog
{
    private const float DecisionGuard = 1;

    private string email = "";
    private Action<bool>? callBack;

    protected override void InitData(object?[] args)
    {
        email = TryGetArgs<string>(args, 0) ?? "";
        callBack = TryGetArgs<Action<bool>>(args, 1);
    }

    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "邮箱确认弹窗");

    protected override void OnEnter() => contentPane.Require<UiText>("email").Text = email;

    protected override void InitTouchListener()
    {
        AddButtonClick("confirm", () => Decide(true), DecisionGuard);
        AddButtonClick("modify", () => Decide(false), DecisionGuard);
    }

    private void Decide(bool confirmed)
    {
        // Closing comes first, so anything the callback opens appears after this dialog has
        // closed. The field is emptied before the call, so one opening gives at most one answer.
        Close();
        (var tell, callBack) = (callBack, null);
        tell?.Invoke(confirmed);
    }
}
