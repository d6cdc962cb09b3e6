using Master;
using UserLogin;

namespace Tillbrook.Harness;

public sealed partial class TestGame
{
    /// <summary>Whether a packaged dialog of a type is open.</summary>
    public bool IsOpen<T>()
        where T : SDialog => SDialogManager.instance.HasDialog<T>();

    /// <summary>Clicks into a form's field and types over what it holds.</summary>
    public void Fill(string field, string text)
    {
        Click(field);
        PressKey(Key.A, KeyModifiers.Control);
        PressKey(Key.Backspace);
        Type(text);
    }

    /// <summary>Clicks a button that may ask the server, and waits until the account client has nothing in flight.</summary>
    public void Submit(string button)
    {
        // Longer than any button's guard against a second click.
        const double GuardSeconds = 1;
        Run(GuardSeconds);
        Click(button);
        AwaitAccount();
    }

    public void AwaitAccount() => WaitUntil(() => !LoginUIManager.isRequesting);

    /// <summary>Fills in the open log-in dialog and sends it.</summary>
    public void LogIn(string email, string password)
    {
        Fill("emailInput", email);
        Fill("pwdInput", password);
        Submit("loginBtn");
    }

    /// <summary>Fills in the open registration dialog, as far as the question whether the address is right.</summary>
    public void FillRegistration(string email, string password)
    {
        Fill("emailInput", email);
        Fill("pwdInput", password);
        Fill("pwdConfirmInput", password);
        Fill("zipCodeInput", "01234");
        Click("signUpBtn");
    }

    /// <summary>Registers in the open registration dialog, which logs in too.</summary>
    public void Register(string email, string password)
    {
        FillRegistration(email, password);
        Submit("confirm");
    }
}
