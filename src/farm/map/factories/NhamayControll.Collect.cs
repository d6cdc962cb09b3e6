namespace Tillbrook.Farm;

// A product leaves the finished list in the frame that pays it.
public sealed partial class NhamayControll
{
    private const float PayoutSeconds = 0.3f;

    /// <summary>False while all the finished products are being paid out.</summary>
    private bool checkThuhoach = true;

    /// <summary>The bubble of finished products.</summary>
    public required SPChothuhoach objchothuhoach { get; init; }

    /// <summary>The finished products that wait to be collected.</summary>
    public List<int> listthuhoach => Store.getListThuhoach(Tag, idLuoi);

    /// <summary>Collects all the finished products, one after the other.</summary>
    public void thuhoach()
    {
        if (checkThuhoach)
            Run(delaySinhVP(listthuhoach.Count));
    }

    /// <summary>Collects the product in one place of the bubble.</summary>
    public void thuhoach(int id)
    {
        if (objchothuhoach.Take(id) is { } position)
            PayOut(position);
    }

    /// <summary>Pays the first so many products, last first; one that finishes meanwhile joins behind them and stays.</summary>
    private IEnumerator<Wait> delaySinhVP(int count)
    {
        checkThuhoach = false;
        sinhObjChothuhoach();
        while (--count >= 0)
        {
            PayOut(count);
            yield return Wait.Seconds(PayoutSeconds);
        }
        checkThuhoach = true;
        sinhObjChothuhoach();
    }

    private void PayOut(int position)
    {
        var finished = listthuhoach;
        if (finished.Count == 1)
            Store.newListThuhoach(Tag, idLuoi);
        else
            Store.removeItemListThuhoach(Tag, idLuoi, position);
        int product = finished[position];
        Hub.Collect(Node.Position, product, Recipe.YieldOf(product), Collected.Product);
        loadListMake();
    }

    /// <summary>Lays the bubble out afresh. It stays away while everything is being collected.</summary>
    private void sinhObjChothuhoach() => objchothuhoach.Show(checkThuhoach ? listthuhoach : [], thuhoach);
}
