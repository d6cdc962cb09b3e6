namespace Tillbrook.Farm;

// A second way to keep production, by factory number alone and with a stamp for each product. The map does not use it.
public sealed partial class PlayerPrefsController
{
    /// <summary>Saves how many factories of an id stand.</summary>
    public void setNhamay(int id, int count) => Prefs.SetInt($"nhamay{id}", count);

    /// <summary>Whether a factory of an id stands.</summary>
    public bool checkXayNhamay(int id) => IsSet($"nhamay{id}");

    public int getCheckTimeStart(int product) => Prefs.GetInt($"checktimestartsp{product}");

    public void setCheckTimeStart(int product, int value) => Prefs.SetInt($"checktimestartsp{product}", value);

    public bool checkTime(int product) => getCheckTimeStart(product) >= 0;

    public int getDay() => Prefs.GetInt("day");

    public void setDay(int day) => Prefs.SetInt("day", day);

    /// <summary>Puts a product and its start stamp in a slot, if the slot is empty.</summary>
    public void addListMake(int factory, int slot, int product, int stamp)
    {
        var queue = StampedQueue(factory);
        if (queue[slot] > 0)
            return;
        queue[slot] = product;
        Prefs.SetInt(StampKey(factory, slot, product), stamp);
    }

    public List<ItemMake> getListItemMake(int factory)
    {
        var queue = StampedQueue(factory);
        return
        [
            .. Enumerable
                .Range(0, SavedSlots.Capacity)
                .Where(slot => queue[slot] > 0)
                .Select(slot => new ItemMake(queue[slot], Prefs.GetInt(StampKey(factory, slot, queue[slot])))),
        ];
    }

    /// <summary>Removes the first entry of a product; the later ones move up with their stamps.</summary>
    public void removeItemListMake(int factory, int product)
    {
        var queue = StampedQueue(factory);
        var position = Enumerable.Range(0, SavedSlots.Capacity).FirstOrDefault(slot => queue[slot] == product, -1);
        if (position < 0)
            return;
        for (var slot = position + 1; slot < SavedSlots.Capacity; slot++)
        {
            if (queue[slot] > 0)
                Prefs.SetInt(
                    StampKey(factory, slot - 1, queue[slot]),
                    Prefs.GetInt(StampKey(factory, slot, queue[slot]))
                );
        }
        queue.RemoveAt(position);
    }

    private static SavedSlots StampedQueue(int factory) => new($"listMake{factory}");

    private static string StampKey(int factory, int slot, int product) => $"listMakeTimestart{factory}{slot}{product}";
}
