namespace Tillbrook.Farm;

/// <summary>The top-up dialog.</summary>
public sealed class DialogPay : Component
{
    private static readonly PerRun<int[]> tab = new(() => [1]);

    public static int index => tab.Value[0];

    public static void showTab(int tab)
    {
        DialogPay.tab.Value[0] = tab;
        Hub._showDialog(Dialogs.TopUp);
    }
}
