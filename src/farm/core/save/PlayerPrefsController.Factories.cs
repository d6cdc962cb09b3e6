namespace Tillbrook.Farm;

// A factory is known by its tag and its number among its kind, which it keeps when it is moved.
public sealed partial class PlayerPrefsController
{
    /// <summary>How many buildings of a kind (tag and catalogue index) were built: the next one's number.</summary>
    public int getIdNha(string name) => Prefs.GetInt($"nha{name}");

    /// <summary>Counts one more building of a kind.</summary>
    public void addIdNha(string name) => Add($"nha{name}", 1);

    /// <summary>The number of the factory on a cell.</summary>
    public int getIdNhamayLuoi(int cell) => Prefs.GetInt($"nhamayluoi{cell}");

    /// <summary>Saves the number of the factory on a cell.</summary>
    public void saveIdNhamayLuoi(int cell, int factory) => Prefs.SetInt($"nhamayluoi{cell}", factory);

    /// <summary>1 when a waiting slot has been bought.</summary>
    public int getOsx(string tag, int factory, int slot) => Prefs.GetInt($"themosx{tag}{factory}{slot}");

    /// <summary>Saves a waiting slot as bought (1) or not (0).</summary>
    public void themOsx(string tag, int factory, int slot, int value) =>
        Prefs.SetInt($"themosx{tag}{factory}{slot}", value);

    /// <summary>When the head of the queue was started.</summary>
    public int getTimeStartSP(string tag, int factory) => Prefs.GetInt($"timestartsp{tag}{factory}");

    /// <summary>Saves when the head of the queue was started.</summary>
    public void setTimeStartSanpham(string tag, int factory, int stamp) =>
        Prefs.SetInt($"timestartsp{tag}{factory}", stamp);

    /// <summary>The production queue, head first.</summary>
    public List<int> getListMake(string tag, int factory) => Queue(tag, factory).ToList();

    /// <summary>Queues a product, unless the queue is full.</summary>
    public void addListVp(string tag, int factory, int product) => Queue(tag, factory).Add(product);

    /// <summary>Drops the head of a queue that holds <paramref name="count"/> products.</summary>
    public void removeListMake(string tag, int factory, int count) => Queue(tag, factory).RemoveAt(0, count);

    /// <summary>The finished products that wait to be collected.</summary>
    public List<int> getListThuhoach(string tag, int factory) => Finished(tag, factory).ToList();

    /// <summary>Adds a finished product, unless the list is full.</summary>
    public void setThuhoach(string tag, int factory, int product) => Finished(tag, factory).Add(product);

    /// <summary>Whether a product is among the finished ones.</summary>
    public bool checkThuhoachSP(string tag, int factory, int product) =>
        getListThuhoach(tag, factory).Contains(product);

    /// <summary>Removes one finished product; the later ones move up.</summary>
    public void removeItemListThuhoach(string tag, int factory, int position)
    {
        Log.Debug("removeItemListThuhoach==================>>>>");
        Finished(tag, factory).RemoveAt(position);
    }

    /// <summary>Empties the list of finished products.</summary>
    public void newListThuhoach(string tag, int factory)
    {
        Log.Debug("newListThuhoach==================>>>>");
        Finished(tag, factory).Clear();
    }

    private static SavedSlots Queue(string tag, int factory) => new($"listMake{tag}{factory}");

    private static SavedSlots Finished(string tag, int factory) => new($"thuhoach{tag}{factory}");
}
