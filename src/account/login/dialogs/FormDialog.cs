using sdk;

namespace UserLogin;

/// <summary>An account dialog whose form is sent to the server.</summary>
public abstract class FormDialog(bool isRegister = false) : LoadingDialog
{
    protected LoginInputItem inputItem { get; } = new() { isRegister = isRegister };

    protected override void OnEnter() => inputItem.Init(contentPane);

    /// <summary>
    /// Has a button send the form, provided that the form is right and there is a network. Enter in any of the fields
    /// does the same, as in any desktop form, and shares the button's guard against a second send.
    /// </summary>
    protected void AddSubmitClick(string name, Action send, float clickInterval)
    {
        double last = double.NegativeInfinity;
        void Guarded()
        {
            if (Input.Now - last < clickInterval)
                return;
            last = Input.Now;
            Submit(send);
        }

        AddButtonClick(name, Guarded);
        inputItem.Submitted += Guarded;
    }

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
