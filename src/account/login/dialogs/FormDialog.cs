using sdk;

namespace UserLogin;

/// <summary>An account dialog whose form is sent to the server.</summary>
public abstract class FormDialog(bool isRegister = false) : LoadingDialog
{
    protected LoginInputItem inputItem { get; } = new() { isRegister = isRegister };

    protected override void OnEnter() => inputItem.Init(contentPane);

    /// <summary>Has a button send the form, provided that the form is right and there is a network.</summary>
    protected void AddSubmitClick(string name, Action send, float clickInterval) =>
        AddButtonClick(name, () => Submit(send), clickInterval);

    private void Submit(Action send)
    {
        if (inputItem.CheckInputTextFormat() != InputFormatErrorTag.None)
            return;
        if (Sdk.IsNetworkOk())
            send();
        else
            LoginUIManager.OpenDialog<NoNetWorkDialog>();
    }
}
