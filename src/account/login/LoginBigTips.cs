using Master;

namespace UserLogin;

/// <summary>The toasts of the account and payment screens. They queue apart from the framework's own.</summary>
public static class LoginBigTips
{
    private const string Item = $"{UiPackage.Scheme}{LoginUIManager.Package}/新通用提示";

    /// <summary>Above the account forms, which fill the middle of the screen, so that a toast never hides a field.</summary>
    private const float HeightShare = 0.12f;

    private static readonly PerRun<List<BigTips>> bigTipsList = new(() => []);

    public static void ShowTips(string msg) => BigTips.Show(msg, Item, HeightShare, bigTipsList.Value);
}
