namespace Tillbrook.Farm;

// Drawing new orders. Every ceiling here is an exclusive upper bound.
public sealed partial class PlayerPrefsController
{
    public const int OrderSlots = 6;

    /// <summary>The ids of the goods that customers may ask for.</summary>
    public List<int> listIdvp { get; private set; } = [];

    private static IReadOnlyList<NongSan> Items => FarmTables.Current.Items.data;

    /// <summary>Fills every slot with a new order.</summary>
    public void newListOrder()
    {
        newListIdvp();
        for (var slot = 0; slot < OrderSlots; slot++)
            DrawOrder(slot);
    }

    /// <summary>Fills one slot with a new order.</summary>
    public void newOrder(int slot)
    {
        Log.Debug($"=======New order====: {slot}====");
        newListIdvp();
        DrawOrder(slot);
    }

    /// <summary>Lists the goods unlocked at the player's level.</summary>
    public void newListIdvp()
    {
        var level = getLevel();
        listIdvp =
        [
            .. Enumerable.Range(0, Hub.idCua).Where(id => Items[id].levelUnlock <= level && id != Hub.idBinhtuoinuoc),
        ];
    }

    /// <summary>Draws one of the listed goods.</summary>
    public int getIdVpOrder() =>
        listIdvp.Count > 0
            ? listIdvp[Dice.Range(0, listIdvp.Count)]
            : throw new ContentException(
                $"{Content.Named("tables/items.json")}: no good can be ordered at level {getLevel()}"
            );

    /// <summary>The ceiling on an order's number of lines.</summary>
    public int getSlItemOrder() =>
        getLevel() switch
        {
            < 3 => 1,
            3 => 2,
            < 7 => 3,
            < 12 => 4,
            < 15 => 5,
            _ => 6,
        };

    /// <summary>The ceiling on a line's quantity.</summary>
    public int getSoluongVPorder() =>
        getLevel() switch
        {
            < 2 => 2,
            < 5 => 4,
            < 10 => 6,
            < 15 => 8,
            < 20 => 10,
            _ => 12,
        };

    /// <summary>The ceiling on a line's quantity of feed.</summary>
    public int getSoluongVPThucan() =>
        getLevel() switch
        {
            < 5 => 2,
            < 10 => 3,
            < 15 => 4,
            _ => 6,
        };

    private void DrawOrder(int slot)
    {
        var lines = Dice.Range(1, getSlItemOrder());
        Prefs.SetInt(OrderExpKey(slot), 0);
        for (var line = 1; line <= lines; line++)
        {
            var item = getIdVpOrder();
            var quantity = Dice.Range(1, getSoluongVPorder());
            if (item >= Hub.idStarTA && item <= Hub.idEndTA)
                quantity = Dice.Range(1, getSoluongVPThucan());
            Prefs.SetInt(OrderLinesKey(slot), line);
            Prefs.SetInt(OrderItemKey(slot, line), item);
            Prefs.SetInt(OrderQuantityKey(slot, line), quantity);
        }
    }
}
