using Master;

namespace UserLogin;

/// <summary>The base of the account and store dialogs.</summary>
public abstract class LoadingDialog : SDialog
{
    /// <summary>The usual least time between two clicks of a button, in seconds.</summary>
    protected const float ClickGuard = 0.5f;

    public void SetContentFullWith(string pkgName, string resName) => SetContentWith(pkgName, resName, FixMode.Full);

    protected override void OnExit() { }

    /// <summary>Closes, and opens another dialog in its place.</summary>
    protected T MoveOnTo<T>(params object[] args)
        where T : SDialog, new()
    {
        Close();
        return LoginUIManager.OpenDialog<T>(args);
    }
}
