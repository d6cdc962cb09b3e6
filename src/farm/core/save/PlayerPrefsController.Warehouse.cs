namespace Tillbrook.Farm;

public sealed partial class PlayerPrefsController
{
    private const float RecheckSeconds = 5;

    /// <summary>Whether a re-check of orders and achievements is pending.</summary>
    public bool runcheck { get; private set; }

    /// <summary>The warehouse's stock of an item.</summary>
    public int getVpKho(int id) => Count($"vpkho{id}");

    /// <summary>Stores items. A good earns one experience point, however many units there are.</summary>
    public void addKho(int id, int count)
    {
        Add($"vpkho{id}", count);
        if (id < Hub.idCua)
            addExp(1);
        addVpThanhtich(id, count);
        RecheckSoon();
    }

    /// <summary>Takes items out of the warehouse, down to none.</summary>
    public void removeVpKho(int id, int count)
    {
        Take($"vpkho{id}", count);
        RecheckSoon();
    }

    /// <summary>The units of an item that count towards achievements.</summary>
    public int getVpThanhtich(int id) => Prefs.GetInt($"vpthanhtich{id}");

    /// <summary>Counts units of an item towards achievements.</summary>
    public void addVpThanhtich(int id, int count) => Add($"vpthanhtich{id}", count);

    /// <summary>Resets an item's achievement counter.</summary>
    public void removeVpThanhtich(int id) => Prefs.SetInt($"vpthanhtich{id}", 0);

    /// <summary>Whether an achievement has been claimed.</summary>
    public bool getThanhtich(int achievement) => IsSet($"thanhtich{achievement}");

    /// <summary>Saves an achievement as claimed (1) or open (0).</summary>
    public void nhanThanhtich(int achievement, int value) => Prefs.SetInt($"thanhtich{achievement}", value);

    // One sweep of the sickle changes the stock many times; the whole burst is checked once.
    private void RecheckSoon()
    {
        if (runcheck)
            return;
        runcheck = true;
        After(RecheckSeconds, Recheck);
    }

    private void Recheck()
    {
        runcheck = false;
        OrderController.instance.checkOrder();
        Hub.checkthanhtich();
    }
}
