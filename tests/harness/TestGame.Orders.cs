namespace Tillbrook.Harness;

// The order board, the warehouse and the level-up dialog.
public sealed partial class TestGame
{
    public static OrderController Board => OrderController.instance;

    /// <summary>The order of a slot as the board last read it.</summary>
    public ListOrder Order(int slot) => Board.listOrders[slot];

    /// <summary>Taps the order board on the map and waits for the first ready order to be selected.</summary>
    public void OpenOrders()
    {
        const double SelectSeconds = 0.3;
        TapAfresh(Board.posOrder);
        Run(SelectSeconds);
    }

    /// <summary>Chooses a slot of the open board and presses the delivery button.</summary>
    public void Deliver(int slot)
    {
        Click($"order-{slot}");
        Click("send");
    }

    /// <summary>Chooses a slot of the open board and finishes it with diamonds.</summary>
    public void FinishWithDiamonds(int slot)
    {
        Click($"order-{slot}");
        Click("finish");
        Click("yes");
    }

    /// <summary>Taps the warehouse on the map.</summary>
    public void OpenWarehouse() => TapAfresh(Hub.animNhakho.Node.Parent!);

    /// <summary>The cells of the warehouse's open tab, in order.</summary>
    public IReadOnlyList<ItemKho> WarehouseCells() =>
        [
            .. KhoController
                .instance.contentKho.Children.Select(cell => cell.Get<ItemKho>()!)
                .Where(cell => !cell.Node.IsDestroyed),
        ];

    /// <summary>Opens the popup of an item in the open warehouse and chooses a quantity with "+".</summary>
    public void ChooseToSell(int item, int count)
    {
        const double PopSeconds = 0.3;
        var cell = WarehouseCells().First(cell => cell.idItemkho == item);
        Click(cell.Node);
        Run(PopSeconds);
        for (int more = 1; more < count; more++)
            Click("plus");
    }

    /// <summary>Opens the warehouse, sells so many of an item and closes it again.</summary>
    public void Sell(int item, int count)
    {
        OpenWarehouse();
        ChooseToSell(item, count);
        Click("sell");
        CloseDialog();
    }
}

public sealed partial class TestGame
{
    /// <summary>Writes an order into a slot as the save holds it, for a test to arrange before a restart.</summary>
    public static void SetOrder(int slot, params (int Item, int Count)[] lines)
    {
        Prefs.SetInt($"order{slot}", lines.Length);
        Prefs.SetInt($"order_exp{slot}", 0);
        foreach (var (number, line) in lines.Index())
        {
            Prefs.SetInt($"order_idvp{slot}{number + 1}", line.Item);
            Prefs.SetInt($"order_soluong{slot}{number + 1}", line.Count);
        }
    }
}
