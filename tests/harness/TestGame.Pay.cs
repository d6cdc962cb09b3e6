using UserLogin;

namespace Tillbrook.Harness;

public sealed partial class TestGame
{
    /// <summary>Points the game at a pay server by the settings that it wrote, over the given network.</summary>
    public static Func<GameSetup, GameSetup> Online(
        IReadOnlyDictionary<string, string> settings,
        HttpMessageHandler network
    ) =>
        setup =>
            setup with
            {
                Settings = new Dictionary<string, string>(setup.Settings.Concat(settings)),
                Ports = [.. setup.Ports, network],
            };

    /// <summary>The goods of a row of the open top-up dialog.</summary>
    public Node TopUpRow(int goodsId) => Hub.dialog[Dialogs.TopUp].Node.Find<DialogPay>()!.items[goodsId - 1].Node;

    /// <summary>Clicks a row of the open top-up tab, and waits for the pay configuration.</summary>
    public void BuyGoods(int goodsId)
    {
        var row = TopUpRow(goodsId);
        Click(row);
        WaitUntil(() => !SDialogIsOpen<NetLoadingDialog>());
    }

    /// <summary>Clicks the pay channel of a label in the open chooser, and waits until the link has been asked for.</summary>
    public void PayWith(string channel)
    {
        RunUntil(() => Labels().Any(label => label.Text == channel), withinSeconds: 2, $"the chooser offers {channel}");
        var button = Labels().First(label => label.Text == channel).Node.Parent!;
        Click(button);
        WaitUntil(() => !SDialogIsOpen<NetLoadingDialog>());
    }

    private static bool SDialogIsOpen<T>()
        where T : Master.SDialog => Master.SDialogManager.instance.HasDialog<T>();
}
