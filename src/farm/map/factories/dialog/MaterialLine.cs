namespace Tillbrook.Farm;

/// <summary>Shows how much of one material the warehouse has, in red if that is too little for the recipe.</summary>
public sealed class MaterialLine : Component
{
    private static readonly Color Short = Color.Parse("#FF2929FF");

    public required ItemOrder Need { get; init; }
    public required Label Stock { get; init; }

    /// <summary>The colour of a stock that is enough.</summary>
    public required Color Enough { get; init; }

    public static bool InStock(ItemOrder need) => Store.getVpKho(need.idVatphams) >= need.soluong;

    public void Refresh()
    {
        Stock.Text = $"{Store.getVpKho(Need.idVatphams)}";
        Stock.Color = InStock(Need) ? Enough : Short;
    }

    protected override void OnEnable() => Refresh();
}
