namespace Tillbrook.Farm;

// Delivering an order, or finishing it with diamonds. Whatever it pays and takes is saved in the one frame of the press.
public sealed partial class OrderController
{
    private const float SendSeconds = 1.3f;

    /// <summary>The delivered goods, flying off to the customer.</summary>
    private Image? objSend;

    /// <summary>Makes the icon of delivered goods.</summary>
    public required Template<Image> objSendOrder { get; init; }

    /// <summary>Delivers the selected order, if the warehouse holds all of it.</summary>
    public void btnSendClick()
    {
        if (listOrders.Count == 0 || !IsCovered(Selected))
        {
            Hub.Tell("Không đủ hàng hóa", "Not enough goods");
            return;
        }
        // The tutorial's level jump comes first, so that what the order pays counts at the level it brings.
        var order = Selected;
        Tutorial.instance.SentOrder();
        Complete(order, idBtnClick);
        load();
    }

    /// <summary>Asks whether to finish the selected order with diamonds.</summary>
    public void btnFinishClick()
    {
        txtDialogFinish.Text = $"{Store.getKchoanthanhOrder(Selected.itemOrders)}";
        dialogFinish.Open();
    }

    /// <summary>Finishes the selected order for the diamonds that make up what the warehouse lacks now.</summary>
    public void btnYesFinish()
    {
        if (!dialogFinish.IsOpen)
            return;
        var order = Selected;
        int price = Store.getKchoanthanhOrder(order.itemOrders);
        if (!Purse.Covers(Money.Diamonds, price, dialogFinish.Node.Position))
            return;
        Store.exceptDiamod(price);
        Complete(order, idBtnClick);
        load();
        btnNoFinishClick();
    }

    public void btnNoFinishClick() => Run(dialogFinish.Close());

    /// <summary>Removes the icon of delivered goods, if it is still flying.</summary>
    public void destroyObjSend()
    {
        objSend?.Node.Destroy();
        objSend = null;
    }

    /// <summary>Pays an order, takes its goods and draws the slot's next order.</summary>
    private void Complete(ListOrder order, int slot)
    {
        Send(order.itemOrders[0].idVatphams);
        Sounds.Play(Sounds.Coins);
        Store.addCoin(order.coint);
        Store.addExp(order.exp);
        foreach (var line in order.itemOrders)
            Store.removeVpKho(line.idVatphams, line.soluong);
        Store.newOrder(slot);
    }

    private void Send(int item)
    {
        destroyObjSend();
        // On the panel, so that on its way to the coins it passes under the dialog's title.
        var icon = Scene.Spawn(objSendOrder, poseff.Position, dialogOrder.Body);
        icon.Picture = ItemRow(item).iconMake;
        Tween.Move(icon.Node, Hub.posCoin.Position, SendSeconds);
        icon.Node.Destroy(SendSeconds);
        objSend = icon;
    }
}
