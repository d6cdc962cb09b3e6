namespace Tillbrook.Farm;

/// <summary>The popup that tells what a recipe makes, takes and needs. A press outside it sends it away.</summary>
public sealed class ItemMakeSp : Component
{
    /// <summary>The product's item id.</summary>
    public required int idsp { get; init; }
    public required Node Frame { get; init; }
    public required Label txtName { get; init; }

    /// <summary>The time it takes to make.</summary>
    public required Label txtTimept { get; init; }

    /// <summary>How many the warehouse holds.</summary>
    public required Label txtSlKho { get; init; }

    protected override void OnEnable()
    {
        txtName.Text = ItemRow(idsp).Name;
        txtTimept.Text = Durations.Brief(ItemRow(idsp).timept, padSeconds: false);
        txtSlKho.Text = $"{Store.getVpKho(idsp)}";
    }

    protected override void OnUpdate()
    {
        if (Input.IsDown && !Frame.WorldBox.Contains(Input.World))
            Node.Destroy();
    }
}
