using Master;

namespace UserLogin;

/// <summary>Opens the account dialogs and guards purchases. The input rules and the stored account are its other files.</summary>
public static partial class LoginUIManager
{
    /// <summary>The UI package of the account and store screens.</summary>
    public const string Package = "UserLogin";

    private static readonly PerRun<State> state = new(() => new());

    public static bool isRequesting => LoginNetManager.Instance.isRequesting;

    /// <summary>A packaged dialog or a requesting tip is up, so the scene behind must leave the keys alone.</summary>
    public static bool CoversScene => SDialogManager.instance.hasAnyDialog || !UiRoot.Instance.Touchable;

    public static T OpenDialog<T>(params object[] args)
        where T : SDialog, new() => SDialogManager.instance.OpenDialog<T>(args);

    /// <summary>Shows the "please wait" box, and has the whole screen refuse touches.</summary>
    public static void ShowRequestingTips()
    {
        if (state.Value.requestingTips is not null)
            return;
        UiRoot.Instance.Touchable = false;
        (state.Value.requestingTips = new LoginRequesting()).Open([]);
    }

    public static void HideRequestingTips()
    {
        state.Value.requestingTips?.Close();
        state.Value.requestingTips = null;
        UiRoot.Instance.Touchable = true;
    }

    /// <summary>Whether the player may buy; if not, the dialog that leads to an account opens.</summary>
    public static bool CheckValidBuy() => !LeadToAccount();

    /// <summary>Opens the shop, then whichever dialog leads a player without an account, or logged out, to one.</summary>
    public static void GuideToOpenShopDialog()
    {
        ShopDialog.OpenDialog();
        LeadToAccount();
    }

    /// <summary>Logs out and tells the player how it went; a success leads on to the log-in dialog.</summary>
    /// <param name="loggedOut">Runs after a success, before the log-in dialog opens.</param>
    public static void LogOut(Action? loggedOut = null) =>
        LoginNetManager.Instance.SendLogout(answer =>
        {
            if (!answer.isSuccess)
            {
                ShowFailure("Logout Error:", answer.message);
                return;
            }
            loggedOut?.Invoke();
            LoginBigTips.ShowTips("Logout Successful");
            OpenDialog<LoginDialog>();
        });

    public static UiComponent? ApplyControllerPage(UiComponent? target, string controllerName, string pageName)
    {
        target?.Controller(controllerName)?.Page = pageName;
        return target;
    }

    public static bool IsControllerPage(UiComponent? target, string controllerName, string pageName) =>
        target?.Controller(controllerName)?.Page == pageName;

    /// <summary>Gives the text back as it is; secrets belong in <see cref="Credentials"/>.</summary>
    public static string EncryptToBase64(string str) => str;

    /// <inheritdoc cref="EncryptToBase64"/>
    public static string DecryptFromBase64(string str) => str;

    /// <summary>Shows the server's message. A failure without one means that the server was not reached.</summary>
    internal static void ShowFailure(string prefix, string message)
    {
        if (message == "")
            OpenDialog<NoNetWorkDialog>();
        else
            LoginBigTips.ShowTips(prefix + message);
    }

    /// <summary>Registration for a player without an account, the log-in for one who is logged out; true if either opened.</summary>
    private static bool LeadToAccount()
    {
        if (GetLastUserAccount() == "")
            OpenDialog<RegisterGuideDialog>();
        else if (!LoginNetManager.Instance.isLogin)
            OpenDialog<LoginDialog>();
        else
            return false;
        return true;
    }

    private sealed class State
    {
        public LoginRequesting? requestingTips;
    }
}
