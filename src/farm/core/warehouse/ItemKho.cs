namespace Tillbrook.Farm;

/// <summary>One cell of the warehouse grid: an item and its stock.</summary>
public sealed class ItemKho : Component
{
    /// <summary>The item's id.</summary>
    public int idItemkho { get; set; }

    /// <summary>Where the cell stood when it was built, in its list.</summary>
    public Vector2 posBtnKho { get; set; }

    /// <summary>The cell stands in one of the last two columns, so its popup opens to its left.</summary>
    public bool checkLeft { get; set; }

    public required Image Icon { get; init; }
    public required Label Count { get; init; }

    /// <summary>Shows an item and its stock.</summary>
    public void Show(int id, int stock)
    {
        idItemkho = id;
        Icon.Picture = ItemRow(id).iconMake;
        Count.Text = $"{stock}";
    }
}
