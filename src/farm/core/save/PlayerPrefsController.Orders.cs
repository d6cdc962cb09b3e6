namespace Tillbrook.Farm;

// Reading the saved orders and pricing them.
public sealed partial class PlayerPrefsController
{
    private const int CoinsPerLine = 2;

    /// <summary>Goods from this id on earn the player's level in experience for each unit ordered.</summary>
    private const int FirstBonusItem = 10;

    /// <summary>The orders of all slots. Each reading draws the customers' names anew.</summary>
    public List<ListOrder> getListOrder()
    {
        newListIdvp();
        return [.. Enumerable.Range(0, OrderSlots).Select(ReadOrder)];
    }

    /// <summary>Whether a line repeats an item of the lines before it.</summary>
    public bool checkLap(ItemOrder line, IEnumerable<ItemOrder> earlier) =>
        earlier.Any(other => other.idVatphams == line.idVatphams);

    /// <summary>The coins an order pays.</summary>
    public int getCointOrder(IEnumerable<ItemOrder> lines) =>
        lines.Sum(line => Items[line.idVatphams].giaban * line.soluong + CoinsPerLine);

    /// <summary>Draws an order's experience: half to three quarters of its coins, and a bonus for later goods.</summary>
    public int getExpOrder(IReadOnlyList<ItemOrder> lines)
    {
        var coins = getCointOrder(lines);
        var bonusUnits = lines.Where(line => line.idVatphams >= FirstBonusItem).Sum(line => line.soluong);
        return coins - Dice.Range(coins / 4, coins / 2) + bonusUnits * getLevel();
    }

    /// <summary>The diamonds that make up for what the warehouse lacks of an order.</summary>
    public int getKchoanthanhOrder(IEnumerable<ItemOrder> lines) =>
        lines.Sum(line => Math.Max(0, line.soluong - getVpKho(line.idVatphams)) * Items[line.idVatphams].kcpt);

    private ListOrder ReadOrder(int slot)
    {
        var lines = new List<ItemOrder>();
        for (var number = 1; number <= Prefs.GetInt(OrderLinesKey(slot)); number++)
        {
            var line = new ItemOrder(
                Prefs.GetInt(OrderItemKey(slot, number)),
                Prefs.GetInt(OrderQuantityKey(slot, number))
            );
            if (!checkLap(line, lines))
                lines.Add(line);
        }

        var exp = Prefs.GetInt(OrderExpKey(slot));
        if (exp == 0)
        {
            exp = getExpOrder(lines);
            Prefs.SetInt(OrderExpKey(slot), exp);
        }

        var customer = Dice.Range(0, listNameV.Count);
        return new(
            listNameV[customer],
            listNameE[customer],
            getCointOrder(lines),
            exp,
            getKchoanthanhOrder(lines),
            lines
        );
    }

    private static string OrderLinesKey(int slot) => $"order{slot}";

    private static string OrderExpKey(int slot) => $"order_exp{slot}";

    private static string OrderItemKey(int slot, int line) => $"order_idvp{slot}{line}";

    private static string OrderQuantityKey(int slot, int line) => $"order_soluong{slot}{line}";
}
