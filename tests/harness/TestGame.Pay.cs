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

    /// <summary>Clicks the pay channel of a label in the open chooser, and waits until its payment page has opened.</summary>
    /// <remarks>
    /// A channel's icon comes over the network; its arrival changes the button, which then waits out its settle
    /// time, so the player looks until the icons are in before pressing.
    /// </remarks>
    public void PayWith(string channel)
    {
        RunUntil(() => Labels().Any(label => label.Text == channel), withinSeconds: 2, $"the chooser offers {channel}");
        WaitUntil(ChannelIconsArrived, "the chooser's icons arrive");
        var button = Labels().First(label => label.Text == channel).Node.Parent!;
        int opened = Device.OpenedPages.Count;
        Click(button);
        WaitUntil(() => Device.OpenedPages.Count > opened, $"the payment page of {channel} opens");
    }

    private static bool ChannelIconsArrived() =>
        Master.SDialogManager.instance.GetDialog<PaymentComponentDialog>()?.list is { } list
        && list.Children.All(item =>
            item is UiComponent { } button && button.Find("icon") is UiLoader { Picture: not null }
        );

    private static bool SDialogIsOpen<T>()
        where T : Master.SDialog => Master.SDialogManager.instance.HasDialog<T>();
}
