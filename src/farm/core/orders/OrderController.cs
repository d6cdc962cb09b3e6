namespace Tillbrook.Farm;

/// <summary>
/// The order board behind the orders dialog: six slots of customer orders, the one selected with its lines, and the
/// HUD button that calls the player when an order can be delivered.
/// </summary>
public sealed partial class OrderController : Component
{
    /// <summary>The trigger that bounces a slot's button when it is chosen.</summary>
    public const string ClickTrigger = "click";

    private const float SelectSeconds = 0.2f;
    private const float TutorialCameraSeconds = 0.8f;

    private static readonly Color ShortColor = Color.Parse("#F00000FF");
    private static readonly Color CoveredColor = Color.Parse("#FFFFFF");

    public static OrderController instance => Scene.Single<OrderController>();

    /// <summary>The buttons of the six slots.</summary>
    public required IReadOnlyList<OrderCard> arBtnOrder { get; init; }

    /// <summary>The rows of the selected order's lines.</summary>
    public required IReadOnlyList<OrderLineRow> itemOrders { get; init; }

    /// <summary>The customer of the selected order.</summary>
    public required Label txtNameOrder { get; init; }

    /// <summary>The coins that the selected order pays.</summary>
    public required Label txtCoint { get; init; }

    /// <summary>The experience that the selected order pays.</summary>
    public required Label txtExp { get; init; }

    /// <summary>The diamonds that finish the selected order.</summary>
    public required Label txtKchoanthanh { get; init; }

    /// <summary>The button that finishes the selected order with diamonds.</summary>
    public required Node btnFinish { get; init; }

    /// <summary>Asks whether to finish the order with diamonds.</summary>
    public required FarmDialog dialogFinish { get; init; }

    /// <summary>The price stated in <see cref="dialogFinish"/>.</summary>
    public required Label txtDialogFinish { get; init; }

    /// <summary>The HUD's button that opens the board when an order can be delivered.</summary>
    public required Node btnCompleteOrder { get; init; }

    /// <summary>The orders dialog.</summary>
    public required FarmDialog dialogOrder { get; init; }

    /// <summary>Where the delivered goods fly from.</summary>
    public required Node poseff { get; init; }

    /// <summary>The order board on the map.</summary>
    public required Node posOrder { get; init; }

    /// <summary>The plate of a slot's button while it is selected, and otherwise.</summary>
    public required Picture SelectedLook { get; init; }
    public required Picture PlainLook { get; init; }

    /// <summary>The orders of the six slots, as last read.</summary>
    public IReadOnlyList<ListOrder> listOrders { get; private set; } = [];

    /// <summary>The selected slot.</summary>
    public int idBtnClick { get; private set; }

    private ListOrder Selected => listOrders[idBtnClick];

    /// <summary>Refreshes the board and selects a ready order, or the first.</summary>
    public void load()
    {
        Log.Debug("=====OrderController=========>");
        checkOrder();
        if (Tutorial.Runs)
        {
            btnOrderClick(0);
            Tutorial.instance.OrdersShown();
        }
        else
            After(SelectSeconds, () => btnOrderClick(Math.Max(0, FirstReadySlot())));
    }

    /// <summary>Reads the orders anew and shows their rewards and which of them the warehouse covers.</summary>
    public void checkOrder()
    {
        Log.Debug("=======>checkOrder");
        listOrders = Store.getListOrder();
        btnCompleteOrder.Active = false;
        int open = Math.Min(Store.getLevel(), arBtnOrder.Count);
        foreach (var (slot, card) in arBtnOrder.Index())
        {
            var order = listOrders[slot];
            card.Coins.Text = $"{order.coint}";
            card.Experience.Text = $"{order.exp}";
            card.Button.Active = slot < open;
            card.Ready.Active = card.Tick.Active = slot < open && IsCovered(order);
        }
        btnFinish.Active = false;
        if (FirstReadySlot() >= 0 && !Tutorial.Runs)
            btnCompleteOrder.Active = true;
        // A re-check while the board is open keeps the selected order's lines and buttons true to the stock.
        if (dialogOrder.IsOpen)
            ShowSelected();
    }

    /// <summary>Selects a slot and shows its order.</summary>
    public void btnOrderClick(int slot)
    {
        if (listOrders.Count == 0)
            return;
        idBtnClick = slot;
        foreach (var (other, card) in arBtnOrder.Index())
            card.Plate.Picture = other == slot ? SelectedLook : PlainLook;
        arBtnOrder[slot].Animator.SetTrigger(ClickTrigger);
        ShowSelected();
        txtNameOrder.Text = Until.Pick(Selected.nameOrderV, Selected.nameOrderE);
    }

    /// <summary>The HUD's button: opens the board.</summary>
    public void btnCompleteOrderClick()
    {
        if (Until.checkInstanceObj || Until.moveObj)
        {
            Hub.Tell("Chưa hoàn thành đặt vật", "Unfinished set");
            return;
        }
        Hub._showDialog(Dialogs.Orders);
        load();
    }

    /// <summary>Leads the tutorial to its first order: the board glides into view with that order chosen, and the hand points at it.</summary>
    /// <remarks>A player who has opened the orders meanwhile is past the board: the hand stays on the send button.</remarks>
    public void huongdan()
    {
        if (!Tutorial.At(Tutorial.FirstOrder) || Hub.dialog[Dialogs.Orders].IsOpen)
            return;
        Tween.Move(Camera.Main, posOrder.Position + GameManagerControll.CameraLift, TutorialCameraSeconds);
        checkOrder();
        btnOrderClick(0);
        Huongdan.instance.PointAtBoard();
    }

    /// <summary>Whether an item occurs on more than one line.</summary>
    public static bool checkLap(IEnumerable<ItemOrder> lines, int item) =>
        lines.Count(line => line.idVatphams == item) > 1;

    protected override void OnStart() => load();

    /// <summary>Shows the selected order's lines against the stock, and its rewards.</summary>
    private void ShowSelected()
    {
        var order = Selected;
        foreach (var (number, row) in itemOrders.Index())
        {
            row.Row.Active = number < order.itemOrders.Count;
            if (!row.Row.Active)
                continue;
            var line = order.itemOrders[number];
            int stock = Store.getVpKho(line.idVatphams);
            row.Icon.Picture = ItemRow(line.idVatphams).iconMake;
            row.Amount.Text = $"{Math.Min(stock, line.soluong)}";
            row.Amount.Color = stock < line.soluong ? ShortColor : CoveredColor;
            row.Quantity.Text = $"/{line.soluong}";
        }
        txtCoint.Text = $"{order.coint}";
        txtExp.Text = $"{order.exp}";
        txtKchoanthanh.Text = $"{order.kcFinist}";
        btnFinish.Active = order.kcFinist > 0 && !Tutorial.Runs;
    }

    /// <summary>Whether the warehouse holds every line of an order now.</summary>
    private static bool IsCovered(ListOrder order) =>
        order.itemOrders.Count > 0 && order.itemOrders.All(line => Store.getVpKho(line.idVatphams) >= line.soluong);

    private int FirstReadySlot()
    {
        for (int slot = 0; slot < arBtnOrder.Count; slot++)
            if (arBtnOrder[slot].Ready.Active)
                return slot;
        return -1;
    }
}
