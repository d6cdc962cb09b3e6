namespace Tillbrook.Farm;

/// <summary>A recipe card of the factory dialog.</summary>
public sealed class ItemMakeBtn : Component
{
    /// <summary>The product's item id.</summary>
    public required int idsp { get; init; }

    /// <summary>The materials that one batch takes.</summary>
    public required IReadOnlyList<ItemOrder> itemNedd { get; init; }

    /// <summary>Whether all the materials are in stock.</summary>
    public bool checkMake() => itemNedd.All(MaterialLine.InStock);

    /// <summary>Takes the materials out of the warehouse.</summary>
    public void removeSPMake()
    {
        foreach (var (item, count) in itemNedd.Where(line => line.soluong > 0))
            Store.removeVpKho(item, count);
    }
}
